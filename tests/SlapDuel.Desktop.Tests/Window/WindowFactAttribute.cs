namespace SlapDuel.Desktop.Tests.Window;

/// <summary>A test that opens the real window: skipped when no display can be had, unless under CI.</summary>
public sealed class WindowFactAttribute : FactAttribute
{
    public WindowFactAttribute()
    {
        if (HostDisplay.Unavailable is { } reason && !HostDisplay.IsCi)
        {
            Skip = reason;
        }
    }
}
