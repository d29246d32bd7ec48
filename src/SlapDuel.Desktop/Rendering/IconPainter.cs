/*
 * Paints small symbols by name from filled circles, rings, rectangles and triangles, with no image
 * files. Draw turns the rectangle into a centre and a half-side r, then hands both to the painter
 * for that name. Painters place their parts at fixed fractions of r, with y growing downwards, so
 * an icon keeps its proportions at any size. Later shapes cover earlier ones, so the order of
 * calls within a painter matters. Corners given in either direction go through Triangle, and lines
 * with rounded joints through Stroke.
 */
using System.Numerics;
using Raylib_cs;

namespace SlapDuel.Desktop.Rendering;

/// <summary>The named icons, drawn from raylib shapes into a square centred in the given rectangle.</summary>
internal static class IconPainter
{
    /// <summary>
    /// Kept in step by hand with the switch in Draw: a name added only here would still make Draw
    /// return false.
    /// </summary>
    public static readonly string[] Names = ["coin", "lock", "heart", "star", "arrow", "down", "check", "cross", "play"];

    // Unit star points (outer, inner alternating), starting at the top, clockwise on screen.
    private static readonly Vector2[] StarPoints = MakeStar();

    /// <summary>Draws the icon; false when the name is not one of <see cref="Names"/>.</summary>
    public static bool Draw(string name, Rectangle rect, Color colour)
    {
        // The shorter side sets the size, so the icon is never stretched: a 200 by 100 rectangle
        // at the origin gives centre (100, 50) and r = 50.
        var size = MathF.Min(rect.Width, rect.Height);
        var c = new Vector2(rect.X + (rect.Width / 2f), rect.Y + (rect.Height / 2f));
        var r = size / 2f;
        switch (name)
        {
            case "coin":
                Coin(c, r, colour);
                return true;
            case "lock":
                Lock(c, r, colour);
                return true;
            case "heart":
                Heart(c, r, colour);
                return true;
            case "star":
                Star(c, r, colour);
                return true;
            case "arrow":
                Arrow(c, r, colour);
                return true;
            case "down":
                Down(c, r, colour);
                return true;
            case "check":
                Check(c, r, colour);
                return true;
            case "cross":
                Cross(c, r, colour);
                return true;
            case "play":
                Play(c, r, colour);
                return true;
            default:
                // Names match exactly, case included; for any other nothing is drawn and the
                // caller learns it from the result.
                return false;
        }
    }

    /// <summary>A filled triangle whatever the order of its corners (raylib culls one winding).</summary>
    public static void Triangle(Vector2 a, Vector2 b, Vector2 c, Color colour)
    {
        // Twice the signed area. With y pointing down, a negative value means the corners run
        // counter-clockwise on screen, the order raylib fills; otherwise b and c are swapped. For
        // example (0,0), (0,1), (1,0) gives -1 and is drawn as it stands.
        var cross = ((b.X - a.X) * (c.Y - a.Y)) - ((b.Y - a.Y) * (c.X - a.X));
        if (cross < 0f)
        {
            Raylib.DrawTriangle(a, b, c, colour);
        }
        else
        {
            Raylib.DrawTriangle(a, c, b, colour);
        }
    }

    private static void Coin(Vector2 c, float r, Color colour)
    {
        var dark = colour.Scaled(0.72f);
        var light = colour.Scaled(1.25f);
        Raylib.DrawCircleV(c, r, dark);
        // The face is smaller and raised by the same 0.06r, so it meets the dark disc at the top
        // and leaves a rim 0.12r thick at the bottom.
        Raylib.DrawCircleV(c - new Vector2(0f, r * 0.06f), r * 0.94f, colour);
        Raylib.DrawRing(c, r * 0.62f, r * 0.72f, 0f, 360f, 36, dark);
        Raylib.DrawRectangleRounded(new Rectangle(c.X - (r * 0.12f), c.Y - (r * 0.38f), r * 0.24f, r * 0.76f), 1f, 8, dark);
        Raylib.DrawCircleSector(c - new Vector2(r * 0.28f, r * 0.3f), r * 0.14f, 0f, 360f, 12, light);
    }

    private static void Lock(Vector2 c, float r, Color colour)
    {
        var dark = colour.Scaled(0.6f);
        // Angles run clockwise on screen from the right, so 180 to 360 is the upper half: the
        // shackle's arch.
        Raylib.DrawRing(c - new Vector2(0f, r * 0.15f), r * 0.34f, r * 0.52f, 180f, 360f, 24, colour);
        // The legs continue the arch: their outer and inner edges sit at 0.52r and 0.34r, the
        // ring's two radii. They end at 0.04r, below the body's top at -0.05r, so the body hides
        // the joint.
        Raylib.DrawRectangle((int)(c.X - (r * 0.52f)), (int)(c.Y - (r * 0.16f)), (int)(r * 0.18f), (int)(r * 0.2f), colour);
        Raylib.DrawRectangle((int)(c.X + (r * 0.34f)), (int)(c.Y - (r * 0.16f)), (int)(r * 0.18f), (int)(r * 0.2f), colour);
        Raylib.DrawRectangleRounded(new Rectangle(c.X - (r * 0.78f), c.Y - (r * 0.05f), r * 1.56f, r * 1.0f), 0.3f, 8, colour);
        Raylib.DrawCircleV(c + new Vector2(0f, r * 0.36f), r * 0.15f, dark);
        Raylib.DrawRectangleRounded(new Rectangle(c.X - (r * 0.06f), c.Y + (r * 0.36f), r * 0.12f, r * 0.3f), 1f, 4, dark);
    }

    private static void Heart(Vector2 c, float r, Color colour)
    {
        var lobe = r * 0.5f;
        var left = c + new Vector2(-r * 0.46f, -r * 0.32f);
        var right = c + new Vector2(r * 0.46f, -r * 0.32f);
        Raylib.DrawCircleV(left, lobe, colour);
        Raylib.DrawCircleV(right, lobe, colour);

        // The lower point: from the outer edges of the lobes down to the tip.
        var tip = c + new Vector2(0f, r * 0.9f);
        // An offset of (0.92, 0.38) lobe radii has length about 0.995, so the corner sits just
        // inside the circle's edge and the side runs on from the curve without a step.
        var l = left + new Vector2(-lobe * 0.92f, lobe * 0.38f);
        var rr = right + new Vector2(lobe * 0.92f, lobe * 0.38f);
        Triangle(l, rr, tip, colour);
        Triangle(l, rr, c + new Vector2(0f, -r * 0.3f), colour);
    }

    private static void Star(Vector2 c, float r, Color colour)
    {
        // Even entries are the tips. Each pass draws one tip and the slice joining its base to the
        // centre, so five passes fill the star. For i = 0 the previous inner point wraps round to
        // entry 9.
        for (var i = 0; i < 10; i += 2)
        {
            var outer = c + (StarPoints[i] * r);
            var before = c + (StarPoints[(i + 9) % 10] * r);
            var after = c + (StarPoints[i + 1] * r);
            Triangle(before, outer, after, colour);
            Triangle(c, before, after, colour);
        }
    }

    private static void Arrow(Vector2 c, float r, Color colour)
    {
        // Points up, as an upgrade arrow does.
        Triangle(c + new Vector2(0f, -r * 0.9f), c + new Vector2(-r * 0.8f, -r * 0.05f), c + new Vector2(r * 0.8f, -r * 0.05f), colour);
        // The shaft starts at -0.15r, above the head's base at -0.05r, and the overlap keeps a gap
        // from showing.
        Raylib.DrawRectangleRounded(new Rectangle(c.X - (r * 0.32f), c.Y - (r * 0.15f), r * 0.64f, r * 1.0f), 0.25f, 6, colour);
    }

    private static void Down(Vector2 c, float r, Color colour)
    {
        // The arrow turned over: points at what lies below it.
        Triangle(c + new Vector2(0f, r * 0.9f), c + new Vector2(-r * 0.8f, r * 0.05f), c + new Vector2(r * 0.8f, r * 0.05f), colour);
        Raylib.DrawRectangleRounded(new Rectangle(c.X - (r * 0.32f), c.Y - (r * 0.85f), r * 0.64f, r * 1.0f), 0.25f, 6, colour);
    }

    private static void Check(Vector2 c, float r, Color colour)
    {
        var thick = r * 0.3f;
        // Both strokes share this point, where their round ends close the joint.
        var corner = c + new Vector2(-r * 0.2f, r * 0.5f);
        Stroke(c + new Vector2(-r * 0.75f, 0f), corner, thick, colour);
        Stroke(corner, c + new Vector2(r * 0.8f, -r * 0.6f), thick, colour);
    }

    private static void Cross(Vector2 c, float r, Color colour)
    {
        var thick = r * 0.3f;
        // Half the thickness comes on top, so the bars reach 0.62r + 0.15r = 0.77r along each axis
        // and stay inside the square.
        var d = r * 0.62f;
        Stroke(c + new Vector2(-d, -d), c + new Vector2(d, d), thick, colour);
        Stroke(c + new Vector2(d, -d), c + new Vector2(-d, d), thick, colour);
    }

    private static void Play(Vector2 c, float r, Color colour)
    {
        // A video: a round badge with a white play triangle, its weight a little right of centre so it looks centred.
        Raylib.DrawCircleV(c, r, colour);
        // White takes the icon's own alpha, so the triangle fades together with its badge.
        var inner = new Color(255, 255, 255, (int)colour.A);
        Triangle(c + new Vector2(-r * 0.3f, -r * 0.45f), c + new Vector2(-r * 0.3f, r * 0.45f), c + new Vector2(r * 0.5f, 0f), inner);
    }

    /// <summary>A thick line with round ends.</summary>
    private static void Stroke(Vector2 a, Vector2 b, float thick, Color colour)
    {
        Raylib.DrawLineEx(a, b, thick, colour);
        // DrawLineEx ends square; these discs lengthen the line by half its thickness at each end.
        Raylib.DrawCircleV(a, thick / 2f, colour);
        Raylib.DrawCircleV(b, thick / 2f, colour);
    }

    private static Vector2[] MakeStar()
    {
        var points = new Vector2[10];
        for (var i = 0; i < 10; i++)
        {
            var radius = i % 2 == 0 ? 1f : 0.45f;
            var (s, c) = MathF.SinCos(float.DegreesToRadians(-90f + (i * 36f)));
            // Moved down by 0.08 to balance the height: the top tip lies at -0.92 and the lower
            // tips at about 0.89, instead of -1 and 0.81.
            points[i] = new Vector2(c * radius, (s * radius) + 0.08f);
        }

        return points;
    }
}
