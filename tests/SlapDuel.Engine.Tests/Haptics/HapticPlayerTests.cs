/*
 * Checks that the haptic player's history has a fixed length and that recording into a full
 * history costs no memory. The test fills the history to its limit, measures two further plays,
 * then looks at what was kept.
 */
using SlapDuel.Engine.Diagnostics;
using SlapDuel.Engine.Haptics;

namespace SlapDuel.Engine.Tests.Haptics;

public class HapticPlayerTests
{
    [Fact]
    public void ALongSessionKeepsOnlyTheLatestEffectsAndStopsAllocatingForThem()
    {
        var player = new HapticPlayer(new QuietLog());
        // Filling up first lets the history reach its full size before measuring, so the two later
        // plays must each push out an old entry rather than grow it.
        for (var i = 0; i < HapticPlayer.KeptEffects; i++)
        {
            player.Play(HapticType.Selection, false);
        }

        var before = GC.GetAllocatedBytesForCurrentThread();
        player.Play(HapticType.HeavyImpact, false);
        player.Play(HapticType.LightImpact, false);
        var allocated = GC.GetAllocatedBytesForCurrentThread() - before;

        Assert.Equal(HapticPlayer.KeptEffects, player.Played.Count);
        Assert.Equal([HapticType.Selection, HapticType.HeavyImpact, HapticType.LightImpact], player.Played.Skip(HapticPlayer.KeptEffects - 3));
        Assert.Equal(0, allocated);
    }

    /// <summary>
    /// Does nothing with its messages, so the log adds no bytes to the measurement.
    /// </summary>
    private sealed class QuietLog : IDebugLog
    {
        public void Info(string message)
        {
        }

        public void Warning(string message)
        {
        }

        public void Error(string message)
        {
        }
    }
}
