using SlapDuel.Engine.Scenes;

namespace SlapDuel.Engine.UI;

/// <summary>The root of a UI tree, laid out in reference units and scaled to the window by the host.
/// Canvases with a higher sort order are drawn above and take presses first.</summary>
public sealed class Canvas : Component
{
    public const float ReferenceWidth = 1080f;
    public const float ReferenceHeight = 1920f;

    public static readonly Rect FullRect = new(0f, 0f, ReferenceWidth, ReferenceHeight);

    private int sortOrder;

    public int SortOrder
    {
        get => sortOrder;
        set
        {
            if (sortOrder == value)
            {
                return;
            }

            sortOrder = value;
            if (IsAttached)
            {
                World.Ui.SortOrderChanged();
            }
        }
    }

    protected internal override void Awake() => World.Ui.Add(this);

    protected internal override void OnDestroy() => World.Ui.Remove(this);
}
