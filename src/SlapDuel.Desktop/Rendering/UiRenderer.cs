/*
 * Paints the game's UI into the window. Draw passes each enabled canvas to DrawTree, which paints
 * a node's own images and labels and then recurses into its children, so a parent lies beneath
 * them. DrawImage maps an image's canvas rectangle to window pixels, picks a whole, clipped or
 * pie-shaped fill, and adds the border last; labels go to the TextPainter with the letterbox's
 * offset and scale.
 */
using System.Numerics;
using Raylib_cs;
using SlapDuel.Desktop.Window;
using SlapDuel.Engine.Scenes;
using SlapDuel.Engine.UI;

namespace SlapDuel.Desktop.Rendering;

/// <summary>Draws the canvases in order, each element tree depth first (later siblings on top), scaled to the letterbox.</summary>
internal sealed class UiRenderer
{
    private const int Segments = 12;
    private readonly TextPainter text;
    /// <summary>
    /// Names already reported, kept as long as the renderer, so a missing icon is logged once
    /// rather than on every frame.
    /// </summary>
    private readonly HashSet<string> unknownIcons = new();
    private readonly Action<string> reportProblem;

    public UiRenderer(TextPainter text, Action<string> reportProblem)
    {
        this.text = text;
        this.reportProblem = reportProblem;
    }

    public void Draw(World world, Letterbox box)
    {
        var canvases = world.Ui.Canvases;
        for (var i = 0; i < canvases.Count; i++)
        {
            var canvas = canvases[i];
            if (canvas.IsActiveAndEnabled)
            {
                DrawTree(canvas.Owner, box);
            }
        }
    }

    private void DrawTree(SceneObject node, Letterbox box)
    {
        if (!node.ActiveInHierarchy)
        {
            return;
        }

        var components = node.Components;
        for (var i = 0; i < components.Count; i++)
        {
            switch (components[i])
            {
                case UiImage image:
                    DrawImage(image, box);
                    break;
                case Label label:
                    text.Draw(label, label.ComputeRect(), new Vector2(box.X, box.Y), box.Scale);
                    break;
            }
        }

        var children = node.Children;
        for (var i = 0; i < children.Count; i++)
        {
            DrawTree(children[i], box);
        }
    }

    private void DrawImage(UiImage image, Letterbox box)
    {
        // Without a fill method FillAmount is ignored; otherwise it is clamped, so 1.3 counts as 1
        // and takes the unclipped default case below.
        var fill = image.FillMethod == FillMethod.None ? 1f : System.Math.Clamp(image.FillAmount, 0f, 1f);
        var r = ToWindow(image.ComputeRect(), box);
        if (r.Width <= 0f || r.Height <= 0f)
        {
            return;
        }

        var colour = image.Colour.ToRaylib();
        // An empty bar or a transparent colour skips only the shape. The border below is still
        // drawn, so a drained gauge keeps its frame.
        if (colour.A > 0 && fill > 0f)
        {
            switch (image.FillMethod)
            {
                case FillMethod.Horizontal when fill < 1f:
                    // The shape is drawn at full width and cut, not squeezed, so its corners keep
                    // their radius: at fill 0.25 a 200-pixel bar shows its first 50 pixels.
                    BeginClip(r.X, r.Y, r.Width * fill, r.Height);
                    DrawShape(image, r, colour, box.Scale);
                    Raylib.EndScissorMode();
                    break;
                case FillMethod.Radial when fill < 1f:
                    DrawRadial(image.Shape, r, colour, fill);
                    break;
                default:
                    DrawShape(image, r, colour, box.Scale);
                    break;
            }
        }

        if (image.Border > 0f && image.BorderColour.A > 0f)
        {
            DrawBorder(image, r, image.BorderColour.ToRaylib(), image.Border * box.Scale, box.Scale);
        }
    }

    private void DrawShape(UiImage image, Rectangle r, Color colour, float scale)
    {
        switch (image.Shape)
        {
            case ImageShape.RoundedRectangle:
                Raylib.DrawRectangleRounded(r, Roundness(image.CornerRadius * scale, r), Segments, colour);
                break;
            case ImageShape.Circle:
                Raylib.DrawEllipse((int)(r.X + (r.Width / 2f)), (int)(r.Y + (r.Height / 2f)), r.Width / 2f, r.Height / 2f, colour);
                break;
            case ImageShape.Icon:
                if (!IconPainter.Draw(image.Icon, r, colour))
                {
                    if (unknownIcons.Add(image.Icon))
                    {
                        reportProblem($"UI image '{image.Owner.Name}' asks for the icon '{image.Icon}', which the renderer does not have; drawn as a rectangle");
                    }

                    Raylib.DrawRectangleRec(r, colour);
                }

                break;
            default:
                Raylib.DrawRectangleRec(r, colour);
                break;
        }
    }

    /// <summary>Clockwise from the top. Circles fill as a pie; other shapes as a pie cut to their rectangle.</summary>
    private static void DrawRadial(ImageShape shape, Rectangle r, Color colour, float fill)
    {
        var centre = new Vector2(r.X + (r.Width / 2f), r.Y + (r.Height / 2f));
        // Zero degrees points right and angles grow clockwise, so -90 is the top; a fill of 0.25
        // ends at 0 degrees.
        var end = -90f + (360f * fill);
        // The piece count grows with the arc to keep its edge equally smooth: 0.25 gives 16, and a
        // sliver still gets 4.
        var segments = System.Math.Max(4, (int)(64 * fill));
        if (shape == ImageShape.Circle)
        {
            Raylib.DrawCircleSector(centre, MathF.Min(r.Width, r.Height) / 2f, -90f, end, segments, colour);
            return;
        }

        BeginClip(r.X, r.Y, r.Width, r.Height);
        // Half the diagonal, so that the pie reaches the corners: a 300 by 400 rectangle needs
        // 250. The clip removes the overshoot.
        var radius = MathF.Sqrt((r.Width * r.Width) + (r.Height * r.Height)) / 2f;
        Raylib.DrawCircleSector(centre, radius, -90f, end, segments, colour);
        Raylib.EndScissorMode();
    }

    private static void DrawBorder(UiImage image, Rectangle r, Color colour, float thickness, float scale)
    {
        switch (image.Shape)
        {
            case ImageShape.RoundedRectangle:
                // The corner radius shrinks by the same half thickness as the inset: radius 24
                // with thickness 3 becomes 22.5. Roundness turns a negative result into 0, giving
                // square corners.
                Raylib.DrawRectangleRoundedLinesEx(Inset(r, thickness / 2f), Roundness((image.CornerRadius * scale) - (thickness / 2f), r), Segments, thickness, colour);
                break;
            case ImageShape.Circle:
                var c = new Vector2(r.X + (r.Width / 2f), r.Y + (r.Height / 2f));
                var outer = MathF.Min(r.Width, r.Height) / 2f;
                // A border thicker than the radius would make the inner radius negative; held at
                // 0, the ring closes into a full disc.
                Raylib.DrawRing(c, MathF.Max(0f, outer - thickness), outer, 0f, 360f, 48, colour);
                break;
            case ImageShape.Icon:
                break;
            default:
                Raylib.DrawRectangleLinesEx(r, thickness, colour);
                break;
        }
    }

    private static Rectangle ToWindow(Rect rect, Letterbox box) =>
        new(box.X + (rect.X * box.Scale), box.Y + (rect.Y * box.Scale), rect.Width * box.Scale, rect.Height * box.Scale);

    private static Rectangle Inset(Rectangle r, float by) => new(r.X + by, r.Y + by, r.Width - (2f * by), r.Height - (2f * by));

    /// <summary>raylib's roundness is the corner radius as a fraction of half the shorter side.</summary>
    private static float Roundness(float radius, Rectangle r)
    {
        var shorter = MathF.Min(r.Width, r.Height);
        // A radius of 24 on a 380 by 70 rectangle gives 48 / 70, about 0.69. The check keeps an
        // empty rectangle from dividing by zero.
        return shorter <= 0f ? 0f : System.Math.Clamp(2f * radius / shorter, 0f, 1f);
    }

    /// <summary>
    /// The scissor takes whole pixels, so edges round outward and partly covered pixels survive: x
    /// 10.4 with width 20.3 becomes left 10, width 21. Each caller must call EndScissorMode
    /// afterwards, or later elements would be cut too.
    /// </summary>
    private static void BeginClip(float x, float y, float width, float height)
    {
        var left = (int)MathF.Floor(x);
        var top = (int)MathF.Floor(y);
        Raylib.BeginScissorMode(left, top, System.Math.Max(0, (int)MathF.Ceiling(x + width) - left), System.Math.Max(0, (int)MathF.Ceiling(y + height) - top));
    }
}
