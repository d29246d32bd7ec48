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

    public static ConfigController? Instance { get; private set; }

    public static GameConfig Config => (Instance ?? throw new InvalidOperationException("the scene has no ConfigController")).config;

    protected override void Awake() => Instance = this;
}
