/*
 * Checks how damage and health are derived for both sides from one shared base. The player's
 * values come from stored upgrade levels, the opponent's from the saved tournament and round. Two
 * tests change the source after the stats object is built, so stats must follow their source
 * instead of keeping the values they started with.
 */
using SlapDuel.Engine.Storage;
using SlapDuel.Game.Tests.Fakes;
using SlapDuel.Logic.Duel;
using SlapDuel.Logic.Gameplay.Increments;
using SlapDuel.Logic.Progress;

namespace SlapDuel.Game.Tests.Logic.Duel;

public class FighterStatsTests
{
    private static readonly DefaultStatsSettings Base = new(Health: 100, Damage: 20, OfflineCoins: 0);

    /// <summary>
    /// A power level adds 25 damage and a stamina level 30 health: 20 + 4 * 25 = 120 and 100 + 3 *
    /// 30 = 190.
    /// </summary>
    [Theory]
    [InlineData(0, 0, 20, 100)]
    [InlineData(4, 0, 120, 100)]
    [InlineData(0, 3, 20, 190)]
    public void UserStatsAddTheUpgradeLevelsToTheBase(int power, int stamina, int damage, int health)
    {
        var preferences = new MemoryPreferences();
        preferences.SetInt("power", power);
        preferences.SetInt("stamina", stamina);
        var stats = new UserStats(Base, new UpgradeLevelsStore(preferences));

        Assert.Equal((damage, health), (stats.GetDamage, stats.GetHealth));
    }

    /// <summary>
    /// With fights numbered from zero, n = (tournament - 1) * 4 + round - 1, damage gains 25 per n
    /// / 2 and health 30 per (n + 1) / 2, both in whole division. Tournament 5 round 3 has n = 18:
    /// 20 + 9 * 25 = 245 and 100 + 9 * 30 = 370.
    /// </summary>
    [Theory]
    [InlineData(1, 1, 20, 100)]
    [InlineData(1, 2, 20, 130)]
    [InlineData(1, 3, 45, 130)]
    [InlineData(1, 4, 45, 160)]
    [InlineData(2, 1, 70, 160)]
    [InlineData(2, 4, 95, 220)]
    [InlineData(5, 3, 245, 370)]
    public void OpponentStatsGrowWithTournamentAndRound(int tournament, int round, int damage, int health)
    {
        var stats = new EnemyStats(Base, SavedProgress.At(tournament, round));

        Assert.Equal((damage, health), (stats.GetDamage, stats.GetHealth));
    }

    [Fact]
    public void PowerPurchaseRelaysTheNewDamageOnceAndOtherPurchasesNothing()
    {
        var levels = new UpgradeLevelsStore(new MemoryPreferences());
        var stats = new UserStats(Base, levels);
        var relayed = new List<int>();
        stats.OnPowerChanged += relayed.Add;

        levels.Upgrade(UpgradeType.Stamina);
        levels.Upgrade(UpgradeType.OfflineEarnings);
        levels.Upgrade(UpgradeType.Power);

        Assert.Equal(new[] { 45 }, relayed);
    }

    [Fact]
    public void OpponentStatsFollowTheNextRoundAtOnce()
    {
        var progress = SavedProgress.At(1, 2);
        var stats = new EnemyStats(Base, progress);

        // Going from round 2 to round 3 raises damage from 20 to 45 but leaves health at 130.
        progress.NextRound();

        Assert.Equal((45, 130), (stats.GetDamage, stats.GetHealth));
    }
}
