namespace SlapDuel.Logic.Duel;

/// <summary>Raises an event on every press of the screen.</summary>
public interface IUserTouchDetector
{
    event Action OnUserTouchedScreen;
}
