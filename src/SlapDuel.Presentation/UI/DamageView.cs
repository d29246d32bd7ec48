/*
 * Picks one popup at random per hit and hands it the text, the colours and the two callbacks.
 */
using SlapDuel.Engine.Scenes;
using SlapDuel.Presentation.Text;
using SlapDuel.Presentation.UI.Settings;

namespace SlapDuel.Presentation.UI;

/// <summary>The damage numbers: each shown on one of the prepared popups, drawn at random.</summary>
public sealed class DamageView : Component, IDamageView
{
    private readonly UITextWithShadow[] texts;

    public DamageView(UITextWithShadow[] texts)
    {
        this.texts = texts;
    }

    public void Show(int damage, ColorSettings colors, Action? onPlayNext, Action? onEnded)
    {
        var popup = texts[World.ViewRandom.Range(texts.Length)];
        popup.Set(NumberText.Of(-damage), colors.Color, colors.ShadowColor);
        // Plain assignment drops the callbacks of an earlier number still on this popup, so after
        // a repeat draw only the newest ones run.
        popup.OnPlayNextAnimation = onPlayNext;
        popup.OnEndTextAnimation = onEnded;
    }
}
