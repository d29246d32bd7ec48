/*
 * Counts the runs of a round-end flow and does nothing more; the name labels the log line, so
 * several flows can share one log.
 */
using SlapDuel.Logic.Duel;

namespace SlapDuel.Game.Tests.Fakes;

public sealed class RecordingRoundEndFlow : IRoundEndFlow
{
    private readonly CallLog? log;
    private readonly string name;

    public RecordingRoundEndFlow(CallLog? log = null, string name = "flow")
    {
        this.log = log;
        this.name = name;
    }

    public int RunCount { get; private set; }

    public void Run()
    {
        RunCount++;
        log?.Add($"{name}.Run");
    }
}
