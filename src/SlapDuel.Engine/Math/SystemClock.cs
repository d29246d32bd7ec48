namespace SlapDuel.Engine.Math;

/// <summary>The machine's real clock.</summary>
public sealed class SystemClock : IClock
{
    public long UnixSeconds => DateTimeOffset.UtcNow.ToUnixTimeSeconds();
}
