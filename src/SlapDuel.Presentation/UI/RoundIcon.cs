using SlapDuel.Engine.Scenes;
using SlapDuel.Logic.Tournament;

namespace SlapDuel.Presentation.UI;

/// <summary>One round of the tournament on a result screen: a win mark, a lose mark, or neither.</summary>
public sealed class RoundIcon : Component
{
    private readonly SceneObject winIcon;
    private readonly SceneObject loseIcon;

    public RoundIcon(SceneObject winIcon, SceneObject loseIcon)
    {
        this.winIcon = winIcon;
        this.loseIcon = loseIcon;
    }

    public void SetState(RoundState state)
    {
        winIcon.SetActive(state == RoundState.Win);
        loseIcon.SetActive(state == RoundState.Failed);
    }
}
