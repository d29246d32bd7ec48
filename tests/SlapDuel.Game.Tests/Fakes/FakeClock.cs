/*
 * A clock that stands still until a test sets another time.
 */
using SlapDuel.Engine.Math;

namespace SlapDuel.Game.Tests.Fakes;

public sealed class FakeClock : IClock
{
    public FakeClock(long unixSeconds = 1_800_000_000)
    {
        UnixSeconds = unixSeconds;
    }

    public long UnixSeconds { get; set; }
}
