namespace SlapDuel.Desktop.Window;

/// <summary>Turns the window's minimised and focused states into pause and resume, once per real change.</summary>
internal sealed class PauseTracker
{
    private readonly Action<bool> setPaused;
    private bool paused;

    public PauseTracker(Action<bool> setPaused)
    {
        this.setPaused = setPaused;
    }

    public void Update(bool minimised, bool focused)
    {
        var now = minimised || !focused;
        if (now == paused)
        {
            return;
        }

        paused = now;
        setPaused(now);
    }
}
