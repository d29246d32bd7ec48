using SlapDuel.Presentation.UI.Settings;

namespace SlapDuel.Presentation.UI;

/// <summary>The damage number popups.</summary>
public interface IDamageView
{
    /// <summary>
    /// Shows -<paramref name="damage"/>; <paramref name="onPlayNext"/> runs at the number's play-next point and
    /// <paramref name="onEnded"/> at its end, unless a later number takes the same popup first.
    /// </summary>
    void Show(int damage, ColorSettings colors, Action? onPlayNext, Action? onEnded);
}
