using SlapDuel.Engine.Math;

namespace SlapDuel.Game.Tests.Scene;

/// <summary>A wall clock that moves only when told: by the driver's frames, or by a jump such as a night away.</summary>
public sealed class SteppedClock : IClock
{
    private double seconds;

    public SteppedClock(long unixSeconds = 1_800_000_000)
    {
        seconds = unixSeconds;
    }

    public long UnixSeconds => (long)seconds;

    public void Advance(double elapsedSeconds) => seconds += elapsedSeconds;

    public void Set(long unixSeconds) => seconds = unixSeconds;
}
