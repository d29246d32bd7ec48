using SlapDuel.Presentation.UI.Settings;

namespace SlapDuel.Presentation.UI;

/// <summary>The praise word popups.</summary>
public interface IDamageWordView
{
    /// <summary>Shows <paramref name="word"/>; <paramref name="onEnded"/> runs at the end of the popup's clip.</summary>
    void Show(string word, ColorSettings colors, Action? onEnded);
}
