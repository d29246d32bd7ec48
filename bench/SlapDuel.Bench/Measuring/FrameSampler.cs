using System.Diagnostics;

namespace SlapDuel.Bench.Measuring;

/// <summary>Runs frames and measures them without allocating anything itself while it measures.</summary>
internal static class FrameSampler
{
    /// <summary>
    /// Runs frames until both <paramref name="frames"/> have run and <paramref name="seconds"/> have passed, so that
    /// the code the frames run has been recompiled at its final tier before anything is measured.
    /// </summary>
    public static int WarmUp(int frames, double seconds, Action<int> step)
    {
        var clock = Stopwatch.StartNew();
        var i = 0;
        for (; i < frames || clock.Elapsed.TotalSeconds < seconds; i++)
        {
            step(i);
        }

        return i;
    }

    /// <summary>Runs <paramref name="frames"/> frames of <paramref name="step"/> (given the frame number from 0).</summary>
    public static FrameSample Run(int frames, Action<int> step)
    {
        var ticks = new long[frames];
        var before = GC.GetAllocatedBytesForCurrentThread();
        for (var i = 0; i < frames; i++)
        {
            var start = Stopwatch.GetTimestamp();
            step(i);
            ticks[i] = Stopwatch.GetTimestamp() - start;
        }

        var allocated = GC.GetAllocatedBytesForCurrentThread() - before;
        var ms = new double[frames];
        for (var i = 0; i < frames; i++)
        {
            ms[i] = ticks[i] * 1000.0 / Stopwatch.Frequency;
        }

        return new FrameSample(frames, allocated, new FrameTimes(ms));
    }
}
