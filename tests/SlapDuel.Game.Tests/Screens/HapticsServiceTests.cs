/*
 * Checks how HapticsService turns a slap rating into a haptic, using hand-made records and reading
 * the result from the player's list and the log.
 */
using SlapDuel.Engine.Diagnostics;
using SlapDuel.Engine.Haptics;
using SlapDuel.Logic.Duel;
using SlapDuel.Presentation.Feedback;
using SlapDuel.Presentation.UI.Settings;

namespace SlapDuel.Game.Tests.Screens;

public class HapticsServiceTests
{
    private readonly RecordingLog log = new();
    private readonly HapticPlayer player;

    public HapticsServiceTests()
    {
        player = new HapticPlayer(log);
    }

    [Fact]
    public void TheEarlierRecordServesARatingAndEverySlapPlays()
    {
        // Best stands in both records and must take HeavyImpact from the first; Weak is only in
        // the second. Best is played twice to show that a repeat is not swallowed.
        var service = Service(
            new HapticForRange([SlapPower.Best], HapticType.HeavyImpact),
            new HapticForRange([SlapPower.Best, SlapPower.Weak], HapticType.Selection));

        service.PlayForRating(SlapPower.Best);
        service.PlayForRating(SlapPower.Best);
        service.PlayForRating(SlapPower.Weak);

        Assert.Equal([HapticType.HeavyImpact, HapticType.HeavyImpact, HapticType.Selection], player.Played);
        Assert.True(log.Contains("haptic: HeavyImpact"));
    }

    [Fact]
    public void NoneAndAMissingRecordPlayNothing()
    {
        var service = Service(new HapticForRange([SlapPower.Fault], HapticType.None));

        service.PlayForRating(SlapPower.Fault);
        service.PlayForRating(SlapPower.Critical);

        Assert.Empty(player.Played);
        // Two calls leave one error: a record of None is a valid way to ask for silence, while
        // Critical has no record at all.
        Assert.Equal(1, log.ErrorCount);
    }

    /// <summary>
    /// Creates the settings directly, without SettingsLoader.Parse, so a test can use a table that
    /// does not cover all ratings.
    /// </summary>
    private HapticsService Service(params HapticForRange[] records) => new(new HapticSettings(records), player, log);
}
