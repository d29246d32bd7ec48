namespace SlapDuel.Engine.Scenes;

/// <summary>One loaded scene: its name and render settings. Its objects are those created while it was current.</summary>
public sealed class Scene
{
    internal Scene(string name)
    {
        Name = name;
    }

    public string Name { get; }

    public RenderSettings RenderSettings { get; } = new();

    public bool IsLoaded { get; internal set; } = true;
}
