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

    public Rect ComputeRect()
    {
        var parent = ParentRect();
        var spanX = AnchorMax.X - AnchorMin.X;
        var spanY = AnchorMax.Y - AnchorMin.Y;
        var width = (parent.Width * spanX) + SizeDelta.X;
        var height = (parent.Height * spanY) + SizeDelta.Y;
        var refX = parent.X + (parent.Width * (AnchorMin.X + (spanX * Pivot.X)));
        var refY = parent.Y + (parent.Height * (AnchorMin.Y + (spanY * Pivot.Y)));
        var pivotX = refX + AnchoredPosition.X;
        var pivotY = refY + AnchoredPosition.Y;
        var scale = Owner.LocalScale;
        width *= scale.X;
        height *= scale.Y;
        return new Rect(pivotX - (Pivot.X * width), pivotY - (Pivot.Y * height), width, height);
    }

    private Rect ParentRect()
    {
        for (var p = Owner.Parent; p is not null; p = p.Parent)
        {
            var element = p.GetComponent<UiElement>();
            if (element is not null)
            {
                return element.ComputeRect();
            }
        }

        return Canvas.FullRect;
    }
}
