namespace SlapDuel.Bench.Startup;

/// <summary>One launch: milliseconds from process start to the first drawn frame (NaN if none came), and peak resident memory.</summary>
internal sealed record LaunchResult(double FirstFrameMs, double PeakResidentMb, int ExitCode, string Output)
{
    public bool DrewFrame => !double.IsNaN(FirstFrameMs);
}
