namespace SlapDuel.Bench.Window;

/// <summary>What the window run hands back to the benchmark: each frame's update and draw times and scene counts, and what drawing allocated.</summary>
internal sealed record WindowRunResult(
    double[] UpdateMs,
    double[] DrawMs,
    int[] DrawCalls,
    int[] Triangles,
    long DrawAllocatedBytes,
    int DrawMeasuredFrames,
    string Renderer,
    string Antialiasing,
    string Scenario,
    IReadOnlyList<string> Errors);
