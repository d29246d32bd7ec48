using System.Numerics;
using SlapDuel.Engine.Scenes;
using SlapDuel.Engine.UI;

namespace SlapDuel.Presentation.UI;

/// <summary>
/// Draws a UI element where its object's local position puts it: the local position, in canvas units, offsets the
/// element from its authored anchored position. Add it after the animator that moves the object, so it follows in the
/// same frame.
/// </summary>
public sealed class FollowLocalPosition : Component
{
    private readonly UiElement element;
    private readonly Vector2 origin;

    public FollowLocalPosition(UiElement element)
    {
        this.element = element;
        origin = element.AnchoredPosition;
    }

    protected override void Update() => Sync();

    protected override void OnEnable() => Sync();

    private void Sync()
    {
        var p = Owner.LocalPosition;
        element.AnchoredPosition = origin + new Vector2(p.X, p.Y);
    }
}
