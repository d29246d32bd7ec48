using SlapDuel.Engine.Scenes;

namespace SlapDuel.Services.Config;

/// <summary>Holds the scene's advertising record, which the advertising controller reads at every request.</summary>
public sealed class ConfigController : Component
{
    private readonly GameConfig config;

    /// <param name="config">The scene's record; copied, so a parse in one scene load never leaks into the next.</param>
    public ConfigController(GameConfig config)
    {
        this.config = config.Copy();
    }

    /// <summary>The component of that world's scene, registered with the world while it exists.</summary>
    public static ConfigController? Instance(World world) => world.Services.Find<ConfigController>();

    /// <summary>The record of that world's scene.</summary>
    public static GameConfig Config(World world) => (Instance(world) ?? throw new InvalidOperationException("the scene has no ConfigController")).config;

    protected override void Awake() => World.Services.Register(this);

    protected override void OnDestroy() => World.Services.Remove(this);
}
