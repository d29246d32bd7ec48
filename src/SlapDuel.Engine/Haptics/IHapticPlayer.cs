namespace SlapDuel.Engine.Haptics;

/// <summary>The haptics package: plays an effect at once and returns at once.</summary>
public interface IHapticPlayer
{
    /// <summary>Plays <paramref name="type"/>; <paramref name="option"/> is read by no platform we run on.</summary>
    void Play(HapticType type, bool option);
}
