/*
 * Canvases join through Add and leave through Remove, and the drawing order is rebuilt only when
 * Canvases is next read after a change. Dispatch takes a pointer down, hit-tests from the front
 * canvas to the back, then climbs from the element it found to the nearest object with a down
 * handler. That object is remembered until the next up, so one press is held at a time and its
 * release goes to the object that took it.
 */
using System.Numerics;
using SlapDuel.Engine.Input;
using SlapDuel.Engine.Scenes;

namespace SlapDuel.Engine.UI;

/// <summary>Keeps the canvases in drawing order and routes each press to the top-most element that takes it.</summary>
public sealed class UiSystem
{
    /// <summary>
    /// Stays in the order of the Add calls, which settles ties when the sorted list is rebuilt from
    /// it.
    /// </summary>
    private readonly List<Canvas> canvases = new();
    private readonly List<Canvas> ordered = new();
    /// <summary>
    /// Can be null while pressedObject is set, since an object may handle down but not up. Test
    /// pressedObject to learn whether a press is held.
    /// </summary>
    private IPointerUpHandler? pressedUp;
    private SceneObject? pressedObject;
    private bool orderDirty;

    /// <summary>The live canvases, lowest sort order first (drawing order).</summary>
    public IReadOnlyList<Canvas> Canvases
    {
        get
        {
            if (orderDirty)
            {
                ordered.Clear();
                ordered.AddRange(canvases);
                for (var i = 1; i < ordered.Count; i++)
                {
                    // Insertion sort keeps canvases of one sort order in creation order.
                    var c = ordered[i];
                    var j = i - 1;
                    // The strict comparison is what keeps ties stable: orders 5, 0, 5 become 0, 5,
                    // 5 with the first 5 still ahead of the second.
                    while (j >= 0 && ordered[j].SortOrder > c.SortOrder)
                    {
                        ordered[j + 1] = ordered[j];
                        j--;
                    }

                    ordered[j + 1] = c;
                }

                orderDirty = false;
            }

            return ordered;
        }
    }

    /// <summary>Call after changing a canvas's sort order.</summary>
    public void SortOrderChanged() => orderDirty = true;

    /// <summary>The top-most active element that takes hits at the point, or null.</summary>
    public UiElement? HitTest(Vector2 point)
    {
        var list = Canvases;
        for (var i = list.Count - 1; i >= 0; i--)
        {
            if (!list[i].IsActiveAndEnabled)
            {
                continue;
            }

            var hit = HitTest(list[i].Owner, point, fullScreenOnly: false);
            if (hit is not null)
            {
                return hit;
            }
        }

        return null;
    }

    internal void Add(Canvas canvas)
    {
        canvases.Add(canvas);
        orderDirty = true;
    }

    internal void Remove(Canvas canvas)
    {
        canvases.Remove(canvas);
        orderDirty = true;
    }

    internal void Dispatch(PointerEvent e)
    {
        if (e.Phase == PointerPhase.Up)
        {
            if (pressedObject is not null)
            {
                // A screen touch is released inside wherever it ends. Otherwise the release point
                // is hit-tested again and must land on the pressed object or one of its
                // descendants.
                Release(e, e.IsScreenTouch || IsWithin(Hit(e), pressedObject));
            }

            return;
        }

        // A press whose release never came (a second finger) ends outside before the new one begins.
        if (pressedObject is not null)
        {
            Release(e, inside: false);
        }

        var target = Hit(e);
        if (target is null)
        {
            return;
        }

        // A press on a child, such as an image within a button, reaches the button this way. If no
        // ancestor handles it the press is dropped, and the elements behind do not get it.
        for (var o = target.Owner; o is not null; o = o.Parent)
        {
            var down = o.GetComponent<IPointerDownHandler>();
            if (down is null)
            {
                continue;
            }

            pressedObject = o;
            pressedUp = o.GetComponent<IPointerUpHandler>();
            down.OnPointerDown(e);
            return;
        }
    }

    private void Release(PointerEvent e, bool inside)
    {
        // The fields are cleared before the handler runs, so a handler that causes another
        // dispatch does not find this press still held.
        var handler = pressedUp;
        var pressed = pressedObject;
        pressedUp = null;
        pressedObject = null;
        if (handler is not null && pressed is { IsDestroyed: false })
        {
            handler.OnPointerUp(e, inside);
        }
    }

    private static bool IsWithin(UiElement? hit, SceneObject pressed)
    {
        for (var o = hit?.Owner; o is not null; o = o.Parent)
        {
            if (o == pressed)
            {
                return true;
            }
        }

        return false;
    }

    private static UiElement? HitTest(SceneObject node, Vector2 point, bool fullScreenOnly)
    {
        if (!node.ActiveInHierarchy)
        {
            return null;
        }

        var children = node.Children;
        // Children are tried before their parent and the last child first. A child is not clipped
        // to its parent's rectangle, so it can be hit outside it.
        for (var i = children.Count - 1; i >= 0; i--)
        {
            var hit = HitTest(children[i], point, fullScreenOnly);
            if (hit is not null)
            {
                return hit;
            }
        }

        var element = node.GetComponent<UiElement>();
        if (element is null || !element.TakesHits)
        {
            return null;
        }

        var rect = element.ComputeRect();
        if (fullScreenOnly)
        {
            var full = Canvas.FullRect;
            return rect.X <= full.X && rect.Y <= full.Y && rect.X + rect.Width >= full.Width && rect.Y + rect.Height >= full.Height
                ? element
                : null;
        }

        return rect.Contains(point) ? element : null;
    }

    private UiElement? Hit(PointerEvent e)
    {
        if (!e.IsScreenTouch)
        {
            return HitTest(e.Position);
        }

        // A key touches the screen itself: the top-most element covering the whole screen takes it.
        var list = Canvases;
        for (var i = list.Count - 1; i >= 0; i--)
        {
            if (list[i].IsActiveAndEnabled)
            {
                // The point is ignored in full-screen mode, so zero only fills the parameter.
                var hit = HitTest(list[i].Owner, Vector2.Zero, fullScreenOnly: true);
                if (hit is not null)
                {
                    return hit;
                }
            }
        }

        return null;
    }
}
