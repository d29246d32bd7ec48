/*
 * Clears the caller's list, then walks the active, enabled canvases depth first, parents before
 * their children. Several elements can lead to one receiver, so it is added once, with the centre
 * of the first element in walk order that reaches it. The points hold only for the layout at the
 * time of the call.
 */
using System.Numerics;
using SlapDuel.Engine.Scenes;
using SlapDuel.Engine.UI;

namespace SlapDuel.Game.Tests.Reliability;

/// <summary>
/// Every press receiver a player could reach right now: for each element that takes hits and is the top-most one at
/// its own centre, the receiver its press would go to, with that point.
/// </summary>
public static class Pressables
{
    public static void Collect(World world, List<Pressable> into)
    {
        into.Clear();
        var canvases = world.Ui.Canvases;
        for (var i = 0; i < canvases.Count; i++)
        {
            if (canvases[i].IsActiveAndEnabled)
            {
                Walk(world, canvases[i].Owner, into);
            }
        }
    }

    private static void Walk(World world, SceneObject node, List<Pressable> into)
    {
        // An inactive node ends the walk for its whole subtree, not just for itself.
        if (!node.ActiveInHierarchy)
        {
            return;
        }

        var element = node.GetComponent<UiElement>();
        if (element is { TakesHits: true })
        {
            var rect = element.ComputeRect();
            // A rect at (10, 20) sized 100 by 40 gives (60, 40).
            var centre = new Vector2(rect.X + (rect.Width / 2f), rect.Y + (rect.Height / 2f));
            if (world.Ui.HitTest(centre) == element && Receiver(node) is { } receiver && !Contains(into, receiver))
            {
                into.Add(new Pressable(receiver, centre));
            }
        }

        var children = node.Children;
        for (var i = 0; i < children.Count; i++)
        {
            Walk(world, children[i], into);
        }
    }

    /// <summary>
    /// The climb starts at the hit object itself, so its own handler wins over a parent's; null
    /// means nothing up to the root handles the press.
    /// </summary>
    private static SceneObject? Receiver(SceneObject hit)
    {
        for (var o = hit; o is not null; o = o.Parent)
        {
            if (o.GetComponent<IPointerDownHandler>() is not null)
            {
                return o;
            }
        }

        return null;
    }

    private static bool Contains(List<Pressable> list, SceneObject receiver)
    {
        foreach (var p in list)
        {
            if (p.Receiver == receiver)
            {
                return true;
            }
        }

        return false;
    }
}
