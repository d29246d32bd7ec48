using SlapDuel.Engine.Scenes;
using SlapDuel.Presentation.UI.Settings;

namespace SlapDuel.Presentation.UI;

/// <summary>The praise words: each shown on one of the prepared popups, drawn at random.</summary>
public sealed class DamageWordView : Component, IDamageWordView
{
    private readonly UITextWithShadow[] texts;

    public DamageWordView(UITextWithShadow[] texts)
    {
        this.texts = texts;
    }

    /// <summary>Unlike a number, a word adds its end callback to those already waiting on the popup.</summary>
    public void Show(string word, ColorSettings colors, Action? onEnded)
    {
        var popup = texts[World.ViewRandom.Range(texts.Length)];
        popup.Set(word, colors.Color, colors.ShadowColor);
        popup.OnEndTextAnimation += onEnded;
    }
}
