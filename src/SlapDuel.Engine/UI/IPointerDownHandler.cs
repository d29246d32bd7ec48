using SlapDuel.Engine.Input;

namespace SlapDuel.Engine.UI;

/// <summary>A component that takes the press of the element it sits on (or of an element below it in the tree).</summary>
public interface IPointerDownHandler
{
    void OnPointerDown(PointerEvent e);
}
