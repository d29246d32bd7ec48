using SlapDuel.Content.Composition;
using SlapDuel.Content.Scene;
using SlapDuel.Engine.Scenes;
using SlapDuel.Logic.Progress;

namespace SlapDuel.Content;

/// <summary>
/// The root of the scene "Main": composes the game once, when the scene starts, which opens the first round.
/// Afterwards it stamps the last-play time, re-arms the offline check on a return, and can wipe progress.
/// </summary>
public sealed class Loader : Component
{
    private const int StampFromTournament = 5;

    private readonly GameScreens screens;
    private readonly SceneSettings settings;
    private readonly GamePlatform platform;

    private PlayerProgressStore? progress;
    private UpgradeLevelsStore? upgradeLevels;
    private IOfflineEarnings? offlineEarnings;
    private bool resumedOnce;

    public Loader(GameScreens screens, SceneSettings settings, GamePlatform platform)
    {
        this.screens = screens;
        this.settings = settings;
        this.platform = platform;
    }

    /// <summary>Wipes every saved level and all progress, then loads the scene afresh.</summary>
    public void ResetProgress()
    {
        upgradeLevels?.ResetAll();
        progress?.ResetAll();
        World.LoadScene(MainScene.Name);
    }

    protected override void Start()
    {
        var game = GameComposition.Compose(screens, settings, platform);
        progress = game.Progress;
        upgradeLevels = game.Levels;
        offlineEarnings = game.OfflineEarnings;
    }

    protected override void Update()
    {
        // Time in the background and time with the offer still open are time away: the stamp waits through both.
        if (progress is null
            || offlineEarnings is null
            || World.IsPaused
            || offlineEarnings.IsOfferOpen
            || progress.GetTournament < StampFromTournament
            || !offlineEarnings.IsEarningsChecked)
        {
            return;
        }

        // The stamp keeps the low 32 bits of Unix seconds, the form the offline check subtracts with wrap-around.
        progress.SetLastGameTime(unchecked((int)platform.Clock.UnixSeconds));
    }

    protected override void OnApplicationPause(bool paused)
    {
        if (!paused && resumedOnce)
        {
            offlineEarnings?.Reset();
            return;
        }

        resumedOnce = true;
    }
}
