namespace SlapDuel.Engine.Scenes;

/// <summary>Scaled game time. A long stall is clamped so the game never jumps by seconds; paused frames are frozen.</summary>
public sealed class FrameClock
{
    public const float MaxDelta = 1f / 3f;

    /// <summary>Seconds of game time of the current frame.</summary>
    public float Delta { get; private set; }

    /// <summary>Seconds of game time since the world was made.</summary>
    public double Time { get; private set; }

    /// <summary>Seconds of real time of the current frame, unclamped and unscaled.</summary>
    public float UnscaledDelta { get; private set; }

    public float Scale { get; set; } = 1f;

    public long FrameCount { get; private set; }

    internal void Advance(float realDelta, bool paused)
    {
        FrameCount++;
        UnscaledDelta = realDelta < 0f || float.IsNaN(realDelta) ? 0f : realDelta;
        Delta = paused ? 0f : MathF.Min(UnscaledDelta, MaxDelta) * Scale;
        Time += Delta;
    }
}
