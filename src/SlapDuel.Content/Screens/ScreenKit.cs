using System.Numerics;
using SlapDuel.Engine.Math;
using SlapDuel.Engine.Scenes;
using SlapDuel.Engine.UI;
using SlapDuel.Presentation.UI;

namespace SlapDuel.Content.Screens;

/// <summary>
/// The building blocks every screen is made of. Positions are canvas units from the anchor point (Y down). Images
/// take no presses unless asked, so a press on decoration falls through to the touch detector.
/// </summary>
internal static class ScreenKit
{
    public const float OutlineThick = 7f;
    public const float OutlineThin = 4f;

    public static readonly Vector2 TopLeft = new(0f, 0f);
    public static readonly Vector2 Top = new(0.5f, 0f);
    public static readonly Vector2 TopRight = new(1f, 0f);
    public static readonly Vector2 Centre = new(0.5f, 0.5f);
    public static readonly Vector2 Bottom = new(0.5f, 1f);

    public static SceneObject Node(SceneObject parent, string name) => parent.World.CreateObject(name, parent);

    /// <summary>A transparent full-size container: its children lay out inside its parent's rectangle.</summary>
    public static UiImage Layer(SceneObject parent, string name, bool takesHits = false)
    {
        var image = Node(parent, name).AddComponent(new UiImage { Colour = Palette.Clear, RaycastTarget = takesHits });
        image.Stretch();
        return image;
    }

    public static UiImage Image(
        SceneObject parent,
        string name,
        Vector2 anchor,
        Vector2 position,
        Vector2 size,
        Colour colour,
        ImageShape shape = ImageShape.RoundedRectangle,
        float border = 0f)
    {
        var image = Node(parent, name).AddComponent(new UiImage
        {
            Colour = colour,
            Shape = shape,
            Border = border,
            BorderColour = Palette.Ink,
            RaycastTarget = false,
        });
        image.Place(anchor, position, size);
        return image;
    }

    public static UiImage Icon(SceneObject parent, string name, string icon, Vector2 anchor, Vector2 position, float size, Colour colour)
    {
        var image = Image(parent, name, anchor, position, new Vector2(size, size), colour, ImageShape.Icon);
        image.Icon = icon;
        return image;
    }

    public static Label Text(
        SceneObject parent,
        string name,
        string text,
        Vector2 anchor,
        Vector2 position,
        Vector2 size,
        float fontSize,
        Colour? colour = null,
        float outline = OutlineThick,
        TextAlign align = TextAlign.Center)
    {
        var label = Node(parent, name).AddComponent(new Label
        {
            Text = text,
            FontSize = fontSize,
            Colour = colour ?? Palette.Text,
            Outline = outline,
            OutlineColour = Palette.Ink,
            Align = align,
        });
        label.Place(anchor, position, size);
        return label;
    }

    /// <summary>A big rounded button with an outlined caption and its pressed and disabled looks.</summary>
    public static Button Button(
        SceneObject parent,
        string name,
        string caption,
        Vector2 anchor,
        Vector2 position,
        Vector2 size,
        Colour colour,
        float fontSize = 64f)
    {
        var face = Image(parent, name, anchor, position, size, colour, border: 6f);
        face.CornerRadius = size.Y * 0.35f;
        face.RaycastTarget = true;
        var button = face.Owner.AddComponent(new Button());
        var label = caption.Length == 0
            ? null
            : Text(face.Owner, "Caption", caption, Centre, Vector2.Zero, size, fontSize);
        face.Owner.AddComponent(new ButtonLook(button, face, label, colour, Palette.Disabled));
        return button;
    }

    /// <summary>A coin icon with an amount beside it, the pair centred on the position.</summary>
    public static Label CoinAmount(SceneObject parent, string name, Vector2 anchor, Vector2 position, float fontSize, float width)
    {
        var group = Image(parent, name, anchor, position, new Vector2(width, fontSize * 1.4f), Palette.Clear);
        var iconSize = fontSize * 1.15f;
        Icon(group.Owner, "CoinIcon", "coin", new Vector2(0f, 0.5f), new Vector2(iconSize / 2f, 0f), iconSize, Palette.Gold);
        return Text(
            group.Owner,
            "Amount",
            "0",
            new Vector2(0f, 0.5f),
            new Vector2(iconSize + 16f + ((width - iconSize - 16f) / 2f), 0f),
            new Vector2(width - iconSize - 16f, fontSize * 1.3f),
            fontSize,
            Palette.Gold,
            align: TextAlign.Left);
    }

    /// <summary>A full-screen dark veil that takes every press, so nothing under a popup can be pressed.</summary>
    public static UiImage Veil(SceneObject parent)
    {
        var veil = Layer(parent, "Veil", takesHits: true);
        veil.Colour = Palette.Dim;
        return veil;
    }
}
