using System.Collections;
using SlapDuel.Engine.Scenes;

namespace SlapDuel.Engine.Routines;

/// <summary>A running timed routine. It ends when its body ends, when stopped, or when its host goes inactive.</summary>
public sealed class Routine
{
    internal Routine(Component host, IEnumerator body)
    {
        Host = host;
        Body = body;
    }

    public Component Host { get; }

    public bool IsRunning { get; private set; } = true;

    internal IEnumerator Body { get; private set; }

    /// <summary>Whether the runner still holds it; only a routine it has let go of can run again.</summary>
    internal bool IsListed { get; set; }

    internal double ResumeAt { get; set; }

    internal long ResumeFrame { get; set; }

    public void Stop() => IsRunning = false;

    internal Routine Rearm(IEnumerator body)
    {
        Body = body;
        IsRunning = true;
        return this;
    }
}
