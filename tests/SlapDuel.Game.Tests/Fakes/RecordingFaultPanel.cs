/*
 * Keeps the indices of lit fault markers until ResetFault empties the list.
 */
using SlapDuel.Logic.Duel;

namespace SlapDuel.Game.Tests.Fakes;

public sealed class RecordingFaultPanel : IFaultPanel
{
    private readonly CallLog? log;
    /// <summary>
    /// Prefix of the log lines, so two panels sharing one log can be told apart.
    /// </summary>
    private readonly string who;
    private readonly List<int> active = new();

    public RecordingFaultPanel(CallLog? log = null, string who = "faults")
    {
        this.log = log;
        this.who = who;
    }

    /// <summary>Marker indices lit since the last reset, in order.</summary>
    public IReadOnlyList<int> Active => active;

    public void ActivateFault(int index)
    {
        // Repeats are kept: lighting index 0 twice lists it twice.
        active.Add(index);
        log?.Add($"{who}.ActivateFault({index})");
    }

    public void ResetFault()
    {
        active.Clear();
        log?.Add($"{who}.ResetFault");
    }
}
