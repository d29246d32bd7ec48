using SlapDuel.Game.Tests.Services;
using SlapDuel.Tournament;

namespace SlapDuel.Game.Tests.Scene;

/// <summary>The whole game on the real scene "Main", played headless as a new player would.</summary>
[Collection(ServicesCollection.Name)]
public sealed class MainSceneTests
{
    [Fact]
    public void AFreshInstallOpensRoundOneOfTournamentOneWithTheCoinToss()
    {
        using var game = new GameDriver().Launch();

        Assert.Equal(("TOURNAMENT 1", "Round 1", "0"), (game.Text("Tournament"), game.Text("Round"), game.Text("CoinsAmount")));
        Assert.True(game.CanPress("HeadsButton") && game.CanPress("TailsButton"));
        Assert.Contains(game.Text("EnemyHealth"), EnemiesSettings.LoadEnemies().MaleNames.Concat(EnemiesSettings.LoadEnemies().FemaleNames));
        Assert.Equal([new ProgressionRecord("Start", "00001", "00001", null)], game.ProgressionEvents());
        Assert.False(game.Preferences.HasKey("lastGameTime"));
        Assert.Equal(0, game.Log.WarningCount + game.Log.ErrorCount);
    }
}
