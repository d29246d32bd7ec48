namespace SlapDuel.Presentation.UI.Settings;

/// <summary>The haptic effect of each rating.</summary>
public interface IHapticSettings
{
    IReadOnlyList<HapticForRange> Haptics { get; }
}
