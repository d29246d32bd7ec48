namespace SlapDuel.Desktop.Tests.Window;

/// <summary>A table of window tests: skipped when no display can be had, unless under CI.</summary>
public sealed class WindowTheoryAttribute : TheoryAttribute
{
    public WindowTheoryAttribute()
    {
        if (HostDisplay.Unavailable is { } reason && !HostDisplay.IsCi)
        {
            Skip = reason;
        }
    }
}
