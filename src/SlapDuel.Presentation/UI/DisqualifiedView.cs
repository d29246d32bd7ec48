using SlapDuel.Engine.Scenes;
using SlapDuel.Logic.Duel;

namespace SlapDuel.Presentation.UI;

/// <summary>The disqualification banner; showing it starts its clip, whose end event calls <see cref="OnEndAnimation"/>.</summary>
public sealed class DisqualifiedView : Component, IDisqualifiedView
{
    private Action? onEnd;

    public void Show(Action onEnd)
    {
        this.onEnd = onEnd;
        Owner.SetActive(true);
    }

    public void OnEndAnimation()
    {
        Owner.SetActive(false);
        var done = onEnd;
        onEnd = null;
        done?.Invoke();
    }
}
