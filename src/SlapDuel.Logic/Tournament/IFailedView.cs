/*
 * Lets LoseFlow show a lost round and finish it on restart.
 */
namespace SlapDuel.Logic.Tournament;

/// <summary>The round-lost screen.</summary>
public interface IFailedView : IFinalRoundView
{
    event Action OnRestart;

    void Hide();
}
