/*
 * Feeds window states to a PauseTracker and compares the list of pause (true) and resume (false)
 * calls it makes.
 */
using SlapDuel.Desktop.Window;

namespace SlapDuel.Desktop.Tests.Window;

public sealed class PauseTrackerTests
{
    /// <summary>
    /// In the third row a window that starts unfocused tells nothing, and leaving the minimised
    /// state without focus does not resume; only the focused state does.
    /// </summary>
    public static TheoryData<(bool Minimised, bool Focused)[], bool[]> Sequences => new()
    {
        { [(false, true), (false, true)], [] },
        { [(true, false), (true, false), (false, true)], [true, false] },
        { [(false, false), (true, false), (false, false), (false, true)], [true, false] },
        { [(true, true), (false, true), (false, false), (false, true)], [true, false, true, false] },
    };

    [Theory]
    [MemberData(nameof(Sequences))]
    public void Pause_and_resume_are_told_once_per_real_change((bool Minimised, bool Focused)[] states, bool[] expected)
    {
        var told = new List<bool>();
        var tracker = new PauseTracker(told.Add);

        foreach (var (minimised, focused) in states)
        {
            tracker.Update(minimised, focused);
        }

        Assert.Equal(expected, told);
    }
}
