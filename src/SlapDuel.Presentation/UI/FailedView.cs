using SlapDuel.Engine.Scenes;
using SlapDuel.Logic.Tournament;

namespace SlapDuel.Presentation.UI;

/// <summary>The round-lost screen with its restart button.</summary>
public sealed class FailedView : FinalRoundView, IFailedView
{
    public FailedView(RoundIcon[] roundIcons)
        : base(roundIcons)
    {
    }

    public event Action? OnRestart;

    /// <summary>Bound to the restart button.</summary>
    public void Restart() => OnRestart?.Invoke();

    public void Hide() => Owner.SetActive(false);
}
