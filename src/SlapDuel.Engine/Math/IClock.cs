namespace SlapDuel.Engine.Math;

/// <summary>The wall clock.</summary>
public interface IClock
{
    /// <summary>Whole seconds since 1970-01-01 00:00:00 UTC.</summary>
    long UnixSeconds { get; }
}
