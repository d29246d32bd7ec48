namespace SlapDuel.Bench.Measuring;

/// <summary>A series of measurements (mostly frame times in milliseconds), with the order statistics the budgets use.</summary>
internal sealed class FrameTimes
{
    private readonly double[] sorted;

    public FrameTimes(double[] milliseconds)
    {
        Milliseconds = milliseconds;
        sorted = (double[])milliseconds.Clone();
        Array.Sort(sorted);
    }

    public double[] Milliseconds { get; }

    public double Median => Percentile(50);

    public double P99 => Percentile(99);

    public double Max => sorted.Length == 0 ? double.NaN : sorted[^1];

    /// <summary>Nearest-rank percentile.</summary>
    public double Percentile(double percent)
    {
        if (sorted.Length == 0)
        {
            return double.NaN;
        }

        var rank = (int)System.Math.Ceiling(percent / 100.0 * sorted.Length);
        return sorted[System.Math.Clamp(rank - 1, 0, sorted.Length - 1)];
    }
}
