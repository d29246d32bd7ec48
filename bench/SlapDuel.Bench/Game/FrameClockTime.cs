using SlapDuel.Engine.Math;

namespace SlapDuel.Bench.Game;

/// <summary>A wall clock that moves with the frames, so runs repeat exactly.</summary>
internal sealed class FrameClockTime : IClock
{
    private double seconds;

    public FrameClockTime(long unixSeconds)
    {
        seconds = unixSeconds;
    }

    public long UnixSeconds => (long)seconds;

    public void Advance(double elapsed) => seconds += elapsed;
}
