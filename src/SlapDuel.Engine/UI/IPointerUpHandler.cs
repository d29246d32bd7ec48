using SlapDuel.Engine.Input;

namespace SlapDuel.Engine.UI;

/// <summary>Told when the press it took is released, wherever the release is.</summary>
public interface IPointerUpHandler
{
    void OnPointerUp(PointerEvent e, bool inside);
}
