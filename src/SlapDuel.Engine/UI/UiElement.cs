using System.Numerics;
using SlapDuel.Engine.Scenes;

namespace SlapDuel.Engine.UI;

/// <summary>
/// A rectangle of the UI laid out inside its parent element (or the canvas): anchors and pivot are fractions of the
/// parent's and its own rectangle (0,0 top-left), the anchored position offsets the pivot from its anchor point, and the
/// object's local scale scales the rectangle about its pivot.
/// </summary>
public abstract class UiElement : Component
{
    public Vector2 AnchorMin { get; set; } = new(0.5f, 0.5f);

    public Vector2 AnchorMax { get; set; } = new(0.5f, 0.5f);

    public Vector2 Pivot { get; set; } = new(0.5f, 0.5f);

    public Vector2 AnchoredPosition { get; set; }

    /// <summary>The size beyond the anchors' span: the plain size when both anchors are one point.</summary>
    public Vector2 SizeDelta { get; set; } = new(100f, 100f);

    /// <summary>Whether a press on this element is taken by it (and so hidden from what lies below).</summary>
    public virtual bool TakesHits => false;

    /// <summary>Stretches the element over its whole parent.</summary>
    public void Stretch()
    {
        AnchorMin = Vector2.Zero;
        AnchorMax = Vector2.One;
        SizeDelta = Vector2.Zero;
        AnchoredPosition = Vector2.Zero;
    }

    /// <summary>Places a fixed-size element with its pivot at the given anchor point.</summary>
    public void Place(Vector2 anchor, Vector2 position, Vector2 size)
    {
        AnchorMin = anchor;
        AnchorMax = anchor;
        Pivot = new Vector2(0.5f, 0.5f);
        AnchoredPosition = position;
        SizeDelta = size;
    }

    /// <summary>The element's rectangle on the canvas, after its own scale and every parent element's.</summary>
    public Rect ComputeRect()
    {
        Layout(out var own, out var origin, out var scale);
        var x0 = origin.X + (scale.X * own.X);
        var y0 = origin.Y + (scale.Y * own.Y);
        var x1 = origin.X + (scale.X * (own.X + own.Width));
        var y1 = origin.Y + (scale.Y * (own.Y + own.Height));
        return new Rect(MathF.Min(x0, x1), MathF.Min(y0, y1), MathF.Abs(x1 - x0), MathF.Abs(y1 - y0));
    }

    /// <summary>How much larger than authored the element is drawn: its own scale times every parent element's
    /// (text and borders follow it).</summary>
    public Vector2 ComputeScale()
    {
        Layout(out _, out _, out var scale);
        return scale;
    }

    // An element's own frame has its pivot at the origin; its rectangle there is unscaled. The frame maps to the canvas
    // by canvas = origin + scale * point, where scale gathers the local scales of the element and its parent elements,
    // each about its own pivot, so a scaled parent scales its children's sizes and offsets with it.
    private void Layout(out Rect own, out Vector2 origin, out Vector2 scale)
    {
        Rect parent;
        Vector2 parentOrigin;
        Vector2 parentScale;
        var parentElement = ParentElement();
        if (parentElement is null)
        {
            parent = Canvas.FullRect;
            parentOrigin = Vector2.Zero;
            parentScale = Vector2.One;
        }
        else
        {
            parentElement.Layout(out parent, out parentOrigin, out parentScale);
        }

        var spanX = AnchorMax.X - AnchorMin.X;
        var spanY = AnchorMax.Y - AnchorMin.Y;
        var width = (parent.Width * spanX) + SizeDelta.X;
        var height = (parent.Height * spanY) + SizeDelta.Y;
        var pivotX = parent.X + (parent.Width * (AnchorMin.X + (spanX * Pivot.X))) + AnchoredPosition.X;
        var pivotY = parent.Y + (parent.Height * (AnchorMin.Y + (spanY * Pivot.Y))) + AnchoredPosition.Y;
        own = new Rect(-Pivot.X * width, -Pivot.Y * height, width, height);
        origin = parentOrigin + (parentScale * new Vector2(pivotX, pivotY));
        var local = Owner.LocalScale;
        scale = parentScale * new Vector2(local.X, local.Y);
    }

    private UiElement? ParentElement()
    {
        for (var p = Owner.Parent; p is not null; p = p.Parent)
        {
            var element = p.GetComponent<UiElement>();
            if (element is not null)
            {
                return element;
            }
        }

        return null;
    }
}
