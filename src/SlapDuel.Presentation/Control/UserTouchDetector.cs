using SlapDuel.Engine.Input;
using SlapDuel.Engine.Scenes;
using SlapDuel.Engine.UI;
using SlapDuel.Logic.Duel;

namespace SlapDuel.Presentation.Control;

/// <summary>Sits on a full-screen image under the whole HUD, so every press nothing else takes lands here.</summary>
public sealed class UserTouchDetector : Component, IUserTouchDetector, IPointerDownHandler
{
    public event Action? OnUserTouchedScreen;

    public void OnPointerDown(PointerEvent e) => OnUserTouchedScreen?.Invoke();
}
