/*
 * Polls the button on every update and rewrites the face colour, caption colour and owner's scale
 * from its current state, choosing among colours the constructor worked out once.
 */
using System.Numerics;
using SlapDuel.Engine.Math;
using SlapDuel.Engine.Scenes;
using SlapDuel.Engine.UI;

namespace SlapDuel.Presentation.UI;

/// <summary>Gives a button its pressed look (darker, a little smaller) and its disabled look (greyed out).</summary>
public sealed class ButtonLook : Component
{
    private static readonly Vector3 PressedScale = new(0.94f, 0.94f, 1f);

    private readonly Button button;
    private readonly UiImage face;
    private readonly Label? caption;
    private readonly Colour normal;
    private readonly Colour pressed;
    private readonly Colour disabled;
    private readonly Colour captionNormal;
    private readonly Colour captionDisabled;

    public ButtonLook(Button button, UiImage face, Label? caption, Colour normal, Colour disabled)
    {
        this.button = button;
        this.face = face;
        this.caption = caption;
        this.normal = normal;
        this.disabled = disabled;
        pressed = Colour.Lerp(normal, Colour.Black, 0.25f);
        // Read once, so a caption colour set elsewhere later is overwritten by the next Update.
        // White only fills the field when there is no caption, and is then never shown.
        captionNormal = caption?.Colour ?? Colour.White;
        captionDisabled = Colour.Lerp(captionNormal, disabled, 0.5f);
    }

    protected override void Update()
    {
        var interactable = button.Interactable;
        // Disabled is tested first, so it outranks pressed when both hold.
        face.Colour = !interactable ? disabled : button.IsPressed ? pressed : normal;
        Owner.LocalScale = button.IsPressed ? PressedScale : Vector3.One;
        if (caption is not null)
        {
            caption.Colour = interactable ? captionNormal : captionDisabled;
        }
    }
}
