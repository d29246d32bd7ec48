using SlapDuel.Engine.Animation;
using SlapDuel.Engine.Math;
using SlapDuel.Engine.Scenes;
using SlapDuel.Engine.UI;

namespace SlapDuel.Presentation.UI;

/// <summary>
/// One popup text with a shadow copy behind it. Showing it plays its clip from the start, also when the popup is
/// still on screen from an earlier text: a half-played clip would have passed its play-next point already, and the
/// slap waiting for it would never go on.
/// </summary>
public sealed class UITextWithShadow : Component
{
    public const string PlayNextEvent = "PlayNextAnimation";
    public const string EndEvent = "EndTextAnimation";

    private readonly Label text;
    private readonly Label shadow;
    private readonly Animator animator;
    private readonly string clipState;

    public UITextWithShadow(Label text, Label shadow, Animator animator, string clipState)
    {
        this.text = text;
        this.shadow = shadow;
        this.animator = animator;
        this.clipState = clipState;
        animator.BindEvent(PlayNextEvent, PlayNextAnimation);
        animator.BindEvent(EndEvent, EndTextAnimation);
    }

    public Action? OnPlayNextAnimation { get; set; }

    /// <summary>May hold several callbacks; the end event runs them in the order they were added.</summary>
    public Action? OnEndTextAnimation { get; set; }

    public void Set(string s, Colour colour, Colour shadowColour)
    {
        text.Text = s;
        shadow.Text = s;
        text.Colour = colour;
        shadow.Colour = shadowColour;
        Owner.SetActive(true);
        animator.Play(clipState);
    }

    /// <summary>The clip's play-next event.</summary>
    public void PlayNextAnimation()
    {
        var next = OnPlayNextAnimation;
        OnPlayNextAnimation = null;
        next?.Invoke();
    }

    /// <summary>The event at the clip's end: the popup is hidden before its callbacks run.</summary>
    public void EndTextAnimation()
    {
        Owner.SetActive(false);
        var ended = OnEndTextAnimation;
        OnEndTextAnimation = null;
        ended?.Invoke();
    }
}
