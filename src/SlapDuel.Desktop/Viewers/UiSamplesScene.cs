/*
 * Builds one canvas of samples at fixed places: a title, a grid of icon tiles, two aligned labels,
 * a bar, a dial and a button. The places and colours that a check needs to compare are public
 * fields, and Build draws from those same fields, so both sides stay in step. Image and Set do the
 * placing: each element gets a plain rectangle measured from its parent's corner. The picture is
 * static except for the button, whose click handler changes its colour.
 */
using System.Numerics;
using SlapDuel.Engine.Math;
using SlapDuel.Engine.Scenes;
using SlapDuel.Engine.UI;

namespace SlapDuel.Desktop.Viewers;

/// <summary>
/// One of each thing the UI renderer draws, at known places, so a window test can check the drawing: every icon,
/// a half horizontal fill, a quarter radial fill, a bordered rounded panel, and a button that turns green when clicked.
/// </summary>
internal static class UiSamplesScene
{
    public const string Name = "UI Samples";

    public static readonly Colour Background = Colour.FromHex("#20242E");
    public static readonly Colour Fill = Colour.FromHex("#FF8A1F");
    public static readonly Colour ButtonIdle = Colour.FromHex("#D63A3A");
    public static readonly Colour ButtonClicked = Colour.FromHex("#2EC27E");

    /// <summary>
    /// Spans x 140 to 940, so the half fill ends at x 540: the fill colour is expected to the left
    /// of it and the track to the right.
    /// </summary>
    public static readonly Rect HorizontalBar = new(140f, 1060f, 800f, 90f);
    public static readonly Vector2 RadialCentre = new(540f, 1380f);
    public const float RadialRadius = 150f;
    /// <summary>
    /// The centre, where a click is sure to land, is at x 540, y 1715.
    /// </summary>
    public static readonly Rect ButtonRect = new(290f, 1640f, 500f, 150f);

    public static void Build(World world)
    {
        var canvas = world.CreateObject("Canvas");
        canvas.AddComponent(new Canvas());
        var back = Image(world, canvas, "Background", ImageShape.Rectangle, Background, Canvas.FullRect);
        // The background covers the whole canvas, so it is taken out of pointer hits and leaves
        // clicks to the button.
        back.RaycastTarget = false;

        var title = world.CreateObject("Title", canvas).AddComponent(new Label { Text = "UI samples", FontSize = 90f, Colour = Colour.White, Shadow = true });
        Set(title, new Rect(0f, 60f, 1080f, 140f));

        var names = Rendering.IconPainter.Names;
        for (var i = 0; i < names.Length; i++)
        {
            // Four tiles to a row, 250 apart across and 330 apart down: index 5 lands at x 320, y
            // 590. Two rows end at y 840, just above the labels at 880, so a ninth icon would
            // start a row at y 920 and run into them.
            var x = 70f + ((i % 4) * 250f);
            var y = 260f + ((i / 4) * 330f);
            var tile = Image(world, canvas, "Tile", ImageShape.RoundedRectangle, Colour.FromHex("#323846"), new Rect(x, y, 190f, 250f));
            tile.CornerRadius = 30f;
            // The icon is centred across the tile, (190 - 140) / 2 = 25, and ends at 160 below the
            // tile's top, which leaves room for the caption at 175.
            var icon = Image(world, canvas, names[i], ImageShape.Icon, IconColour(names[i]), new Rect(x + 25f, y + 20f, 140f, 140f));
            icon.Icon = names[i];
            var caption = world.CreateObject("Caption", canvas).AddComponent(new Label { Text = names[i], FontSize = 44f, Colour = Colour.White });
            Set(caption, new Rect(x, y + 175f, 190f, 60f));
        }

        var left = world.CreateObject("Left", canvas).AddComponent(new Label { Text = "Left aligned\nwith a shadow", FontSize = 48f, Align = TextAlign.Left, Shadow = true });
        Set(left, new Rect(70f, 880f, 460f, 130f));
        var right = world.CreateObject("Right", canvas).AddComponent(new Label
        {
            Text = "Right aligned\nwith an outline",
            FontSize = 48f,
            Align = TextAlign.Right,
            Colour = Colour.FromHex("#FFD23F"),
            Outline = 4f,
            OutlineColour = Colour.FromHex("#7A3410"),
        });
        Set(right, new Rect(550f, 880f, 460f, 130f));

        // The track has the same rectangle and corners as the bar over it, so it shows through
        // where the bar is not filled. The radius of 45 is half the height of 90, which makes the
        // ends round.
        var track = Image(world, canvas, "Track", ImageShape.RoundedRectangle, Colour.FromHex("#3A4050"), HorizontalBar);
        track.CornerRadius = 45f;
        var bar = Image(world, canvas, "Bar", ImageShape.RoundedRectangle, Fill, HorizontalBar);
        bar.CornerRadius = 45f;
        bar.FillMethod = FillMethod.Horizontal;
        bar.FillAmount = 0.5f;
        bar.Border = 6f;
        bar.BorderColour = Colour.White;

        // Turns centre and radius into the enclosing square: 540 - 150 = 390 and 1380 - 150 =
        // 1230, with sides of 300.
        var dial = new Rect(RadialCentre.X - RadialRadius, RadialCentre.Y - RadialRadius, RadialRadius * 2f, RadialRadius * 2f);
        var pie = Image(world, canvas, "Pie", ImageShape.Circle, Fill, dial);
        pie.FillMethod = FillMethod.Radial;
        pie.FillAmount = 0.25f;
        pie.Border = 6f;
        pie.BorderColour = Colour.White;

        var button = Image(world, canvas, "Button", ImageShape.RoundedRectangle, ButtonIdle, ButtonRect);
        button.CornerRadius = 40f;
        var click = button.Owner.AddComponent(new Button());
        // The colour is not set back afterwards, so a click can still be seen in any later frame.
        click.OnClick += () => button.Colour = ButtonClicked;
        var label = world.CreateObject("ButtonText", button.Owner).AddComponent(new Label { Text = "Click me", FontSize = 64f, Colour = Colour.White, Outline = 3f });
        // The text is a child of the button and stretches over it, so it follows ButtonRect
        // without a rectangle of its own.
        label.Stretch();
    }

    /// <summary>
    /// A name that is not listed gets a light grey, so a new icon still shows on its dark tile
    /// before it has a colour here.
    /// </summary>
    private static Colour IconColour(string name) => name switch
    {
        "coin" => Colour.FromHex("#FFC83D"),
        "heart" => Colour.FromHex("#FF4D5E"),
        "star" => Colour.FromHex("#FFD84D"),
        "check" => Colour.FromHex("#3DDC84"),
        "cross" => Colour.FromHex("#FF5A4D"),
        "arrow" => Colour.FromHex("#4DB8FF"),
        "play" => Colour.FromHex("#8E6CFF"),
        _ => Colour.FromHex("#C8CED9"),
    };

    private static UiImage Image(World world, SceneObject parent, string name, ImageShape shape, Colour colour, Rect rect)
    {
        var image = world.CreateObject(name, parent).AddComponent(new UiImage { Shape = shape, Colour = colour });
        Set(image, rect);
        return image;
    }

    /// <summary>
    /// With both anchors and the pivot at zero, the position is the rectangle's corner and the size
    /// delta is its full size, so the numbers in Build can be read directly as canvas coordinates.
    /// </summary>
    private static void Set(UiElement element, Rect rect)
    {
        element.AnchorMin = Vector2.Zero;
        element.AnchorMax = Vector2.Zero;
        element.Pivot = Vector2.Zero;
        element.AnchoredPosition = new Vector2(rect.X, rect.Y);
        element.SizeDelta = new Vector2(rect.Width, rect.Height);
    }
}
