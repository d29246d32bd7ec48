using SlapDuel.Engine.Scenes;
using SlapDuel.Logic.Tournament;

namespace SlapDuel.Presentation.UI;

/// <summary>A result screen with the tournament's row of round icons.</summary>
public abstract class FinalRoundView : Component
{
    private readonly RoundIcon[] roundIcons;

    protected FinalRoundView(RoundIcon[] roundIcons)
    {
        this.roundIcons = roundIcons;
    }

    public void Show() => Owner.SetActive(true);

    /// <summary>Earlier rounds show the win mark, <paramref name="round"/> (from 1) shows <paramref name="state"/>, later ones nothing.</summary>
    public virtual void SetCurrentRoundState(int round, RoundState state)
    {
        // A round outside the row still marks what it can: all won before it, nothing after it.
        if (round < 1 || round > roundIcons.Length)
        {
            World.Log.Warning($"round {round} is not on the round icons of '{Owner.Name}'");
        }

        for (var i = 0; i < roundIcons.Length; i++)
        {
            var shown = i < round - 1 ? RoundState.Win : i == round - 1 ? state : RoundState.NotPassed;
            roundIcons[i].SetState(shown);
        }
    }
}
