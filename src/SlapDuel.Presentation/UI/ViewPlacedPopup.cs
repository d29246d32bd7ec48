using System.Numerics;
using SlapDuel.Engine.Scenes;
using SlapDuel.Engine.UI;

namespace SlapDuel.Presentation.UI;

/// <summary>
/// Puts a popup, each time it opens, at the place authored for the camera view it opens in (the view whose position is
/// nearest the camera rig's), so that what it says shows over the fighter that view is about, clear of the other.
/// Without a rig it keeps the first view's place.
/// </summary>
public sealed class ViewPlacedPopup : Component
{
    private readonly UiElement popup;
    private readonly SceneObject? rig;
    private readonly Vector3[] views;
    private readonly Vector2[] places;

    /// <param name="views">The rig's local position in each view.</param>
    /// <param name="places">The popup's anchored position in each view, in the same order.</param>
    public ViewPlacedPopup(UiElement popup, SceneObject? rig, Vector3[] views, Vector2[] places)
    {
        if (views.Length == 0 || views.Length != places.Length)
        {
            throw new ArgumentException("every view needs one place", nameof(places));
        }

        this.popup = popup;
        this.rig = rig;
        this.views = views;
        this.places = places;
        popup.AnchoredPosition = places[0];
    }

    protected override void OnEnable()
    {
        if (rig is null)
        {
            return;
        }

        var at = rig.LocalPosition;
        var nearest = 0;
        for (var i = 1; i < views.Length; i++)
        {
            if (Vector3.DistanceSquared(at, views[i]) < Vector3.DistanceSquared(at, views[nearest]))
            {
                nearest = i;
            }
        }

        popup.AnchoredPosition = places[nearest];
    }
}
