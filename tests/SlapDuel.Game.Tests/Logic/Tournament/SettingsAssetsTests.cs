/*
 * Loads the shipped coin, enemy and field settings and pins the values that the tournament logic
 * depends on.
 */
using SlapDuel.Content.Arenas;
using SlapDuel.Logic.Coins;
using SlapDuel.Logic.Tournament;

namespace SlapDuel.Game.Tests.Logic.Tournament;

public class SettingsAssetsTests
{
    [Fact]
    public void TheShippedTournamentSettingsHoldTheRewardsRostersAndArenaOrder()
    {
        Assert.Equal(new CoinsSettings(100, 50, 20, 100, 300), CoinsSettings.Load());

        var enemies = EnemiesSettings.LoadEnemies();
        Assert.Contains(enemies.Prefabs, name => name.Contains("Female", StringComparison.Ordinal));
        Assert.True(enemies.MaleNames.Count >= 10 && enemies.FemaleNames.Count >= 10);

        var fields = FieldsSettings.Load();
        Assert.Equal(3, fields.FieldSettings.Count);
        Assert.Equal(new[] { 2, 1, 3 }, fields.FieldsAlgorithm);
        // Each field has to name an arena that the catalog knows. The name is also the failure
        // message, so a missing arena is identified at once.
        Assert.All(fields.FieldSettings, field => Assert.True(ArenaCatalog.Contains(field.FieldPrefub), field.FieldPrefub));
    }
}
