using SlapDuel.Engine.Input;
using SlapDuel.Engine.Scenes;

namespace SlapDuel.Engine.UI;

/// <summary>Clicks when a press on its image is released over it, while interactable.</summary>
public sealed class Button : Component, IPointerDownHandler, IPointerUpHandler
{
    public event Action? OnClick;

    public bool Interactable { get; set; } = true;

    /// <summary>True while a press that began on the button is held.</summary>
    public bool IsPressed { get; private set; }

    public void OnPointerDown(PointerEvent e) => IsPressed = Interactable;

    public void OnPointerUp(PointerEvent e, bool inside)
    {
        var wasPressed = IsPressed;
        IsPressed = false;
        if (wasPressed && inside && Interactable && IsActiveAndEnabled)
        {
            OnClick?.Invoke();
        }
    }

    protected internal override void OnDisable() => IsPressed = false;
}
