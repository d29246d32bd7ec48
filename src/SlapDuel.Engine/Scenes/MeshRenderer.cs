using SlapDuel.Engine.Math;

namespace SlapDuel.Engine.Scenes;

/// <summary>Draws its object as a primitive in one colour: its material's slot when it has a material, else <see cref="Colour"/>.</summary>
public sealed class MeshRenderer : Component
{
    public MeshRenderer(Primitive shape, Colour colour)
    {
        Shape = shape;
        Colour = colour;
    }

    public MeshRenderer(Primitive shape, Material material, int slot)
    {
        Shape = shape;
        Material = material;
        Slot = slot;
        Colour = material[slot];
    }

    public Primitive Shape { get; set; }

    public Material? Material { get; set; }

    public int Slot { get; set; }

    public Colour Colour { get; set; }

    public bool Visible { get; set; } = true;

    public Colour DrawColour => Material is null ? Colour : Material[Slot];
}
