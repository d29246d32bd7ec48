namespace SlapDuel.Presentation.UI.Settings;

/// <summary>The colours of damage numbers and the praise words, by rating.</summary>
public interface IUITextColors
{
    IReadOnlyList<ColorForRange> DamageColors { get; }

    IReadOnlyList<ColorWordForRange> CongrateWordsColors { get; }
}
