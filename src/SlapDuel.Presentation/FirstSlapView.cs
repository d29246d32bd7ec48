using System.Collections;
using SlapDuel.Engine.Routines;
using SlapDuel.Engine.Scenes;

namespace SlapDuel.Presentation;

/// <summary>The banner for a player who won the toss: shown for a second, on its own, after the coin panel has gone.</summary>
public sealed class FirstSlapView : Component
{
    private const float ShownSeconds = 1f;

    public void ShowFirstSlapView(Action? onDone)
    {
        Owner.SetActive(true);
        StartRoutine(WaitAndHide(onDone));
    }

    private IEnumerator WaitAndHide(Action? onDone)
    {
        yield return new WaitForSeconds(ShownSeconds);
        Owner.SetActive(false);
        onDone?.Invoke();
    }
}
