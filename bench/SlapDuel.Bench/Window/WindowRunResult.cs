namespace SlapDuel.Bench.Window;

/// <summary>What the window run hands back to the benchmark: each frame's update and draw times, and what drawing allocated.</summary>
internal sealed record WindowRunResult(
    double[] UpdateMs,
    double[] DrawMs,
    long DrawAllocatedBytes,
    int DrawMeasuredFrames,
    string Renderer,
    string Scenario,
    IReadOnlyList<string> Errors);
