using System.Numerics;
using SlapDuel.Engine.Scenes;
using SlapDuel.Engine.UI;

namespace SlapDuel.Presentation.UI;

/// <summary>
/// Keeps the pieces of an effect drawn above the screens off a panel while the panel shows, as if they passed behind
/// it: each frame a piece that reaches into the panel (or a part of it) is cut back to its largest part outside (the
/// whole piece goes when none is left), so the panel's text and buttons stay clear. The pieces are rectangles that move and scale but
/// do not turn; only their size and pivot change here, which their clips leave alone. Added after the effect's
/// animator, so it cuts the pose of the same frame.
/// </summary>
public sealed class ClearOfPanel : Component
{
    private static readonly Vector2 Middle = new(0.5f, 0.5f);

    private readonly UiImage[] pieces;
    private readonly Vector2[] sizes;
    private readonly UiElement panel;
    private readonly UiElement[] parts;

    /// <param name="parts">The panel and whatever of it reaches beyond its rectangle (a header standing out of its top).</param>
    public ClearOfPanel(UiImage[] pieces, UiElement panel, params UiElement[] parts)
    {
        this.pieces = pieces;
        this.panel = panel;
        this.parts = [panel, .. parts];
        sizes = new Vector2[pieces.Length];
        for (var i = 0; i < pieces.Length; i++)
        {
            sizes[i] = pieces[i].SizeDelta;
        }
    }

    protected override void Update()
    {
        var shown = panel.IsActiveAndEnabled;
        for (var i = 0; i < pieces.Length; i++)
        {
            var piece = pieces[i];
            piece.SizeDelta = sizes[i];
            piece.Pivot = Middle;
            for (var k = 0; shown && k < parts.Length; k++)
            {
                Cut(piece, parts[k].ComputeRect());
            }
        }
    }

    private static void Cut(UiImage piece, Rect p)
    {
        var r = piece.ComputeRect();
        if (r.X >= p.X + p.Width || p.X >= r.X + r.Width || r.Y >= p.Y + p.Height || p.Y >= r.Y + r.Height)
        {
            return;
        }

        // The four strips of the piece beyond each side of the panel; the largest is what stays.
        var left = new Rect(r.X, r.Y, p.X - r.X, r.Height);
        var right = new Rect(p.X + p.Width, r.Y, r.X + r.Width - (p.X + p.Width), r.Height);
        var above = new Rect(r.X, r.Y, r.Width, p.Y - r.Y);
        var below = new Rect(r.X, p.Y + p.Height, r.Width, r.Y + r.Height - (p.Y + p.Height));
        var kept = Larger(Larger(left, right), Larger(above, below));
        var scale = piece.ComputeScale();
        if (kept.Width <= 0f || kept.Height <= 0f || scale.X <= 0f || scale.Y <= 0f)
        {
            piece.SizeDelta = Vector2.Zero;
            return;
        }

        // The pivot point stays where the clip put it; the kept strip is laid round it.
        var pivot = new Vector2(r.X + (piece.Pivot.X * r.Width), r.Y + (piece.Pivot.Y * r.Height));
        piece.SizeDelta = new Vector2(kept.Width / scale.X, kept.Height / scale.Y);
        piece.Pivot = new Vector2((pivot.X - kept.X) / kept.Width, (pivot.Y - kept.Y) / kept.Height);
    }

    private static Rect Larger(Rect a, Rect b) => Area(a) >= Area(b) ? a : b;

    private static float Area(Rect r) => r.Width > 0f && r.Height > 0f ? r.Width * r.Height : 0f;
}
