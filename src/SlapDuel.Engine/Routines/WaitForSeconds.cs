namespace SlapDuel.Engine.Routines;

/// <summary>Yielded by a routine to wait that many seconds of game time.</summary>
public sealed class WaitForSeconds
{
    public WaitForSeconds(float seconds)
    {
        Seconds = seconds;
    }

    public float Seconds { get; }
}
