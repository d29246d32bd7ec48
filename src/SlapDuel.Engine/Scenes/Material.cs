using SlapDuel.Engine.Math;

namespace SlapDuel.Engine.Scenes;

/// <summary>A named palette. A renderer shows one colour of its material, picked by its slot.</summary>
public sealed class Material
{
    private readonly Colour[] colours;

    public Material(string name, params Colour[] colours)
    {
        Name = name;
        this.colours = colours.Length == 0 ? new[] { Colour.White } : colours;
    }

    public string Name { get; }

    public int Count => colours.Length;

    public Colour this[int slot] => colours[(uint)slot < (uint)colours.Length ? slot : 0];

    public override string ToString() => Name;
}
