using SlapDuel.Engine.Scenes;

namespace SlapDuel.UI;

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
