using System.Numerics;
using SlapDuel.Engine.Scenes;
using SlapDuel.Engine.Tweening;
using SlapDuel.Engine.UI;

namespace SlapDuel.Presentation.UI;

/// <summary>
/// One fault marker: each time it lights up it flies from its authored pose into its slot (the parent's origin) and
/// grows to full size; each time it goes out it is put back. On the canvas its local position is its offset in
/// canvas units, mirrored into its element's anchored position.
/// </summary>
public sealed class FaultView : Component
{
    private const float FlyInSeconds = 1f;

    private readonly Action<Vector3> setPosition;
    private UiElement? element;
    private bool recorded;
    private Vector3 startPosition;
    private Vector3 startScale;

    public FaultView()
    {
        setPosition = SetLocalPosition;
    }

    protected override void Awake()
    {
        element = Owner.GetComponent<UiElement>();
        SyncElement();
    }

    protected override void OnEnable()
    {
        if (!recorded)
        {
            recorded = true;
            startPosition = Owner.Position;
            startScale = Owner.LocalScale;
        }

        World.Tweens.LocalScale(Owner, Vector3.One, FlyInSeconds, Ease.InOutSine);
        World.Tweens.Vector(Owner, Owner.LocalPosition, Vector3.Zero, FlyInSeconds, Ease.InOutSine, setPosition);
    }

    protected override void OnDisable()
    {
        // A marker never lit has no recorded pose to go back to.
        if (!recorded)
        {
            return;
        }

        Owner.Position = startPosition;
        Owner.LocalScale = startScale;
        SyncElement();
    }

    private void SetLocalPosition(Vector3 position)
    {
        Owner.LocalPosition = position;
        SyncElement();
    }

    private void SyncElement()
    {
        if (element is not null)
        {
            element.AnchoredPosition = new Vector2(Owner.LocalPosition.X, Owner.LocalPosition.Y);
        }
    }
}
