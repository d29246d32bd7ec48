/*
 * Lets a test press the screen; listeners stay subscribed between presses, and a press without
 * listeners does nothing.
 */
using SlapDuel.Logic.Duel;

namespace SlapDuel.Game.Tests.Fakes;

public sealed class FakeTouchDetector : IUserTouchDetector
{
    public event Action? OnUserTouchedScreen;

    public bool HasListener => OnUserTouchedScreen is not null;

    /// <summary>One press of the screen.</summary>
    public void Touch() => OnUserTouchedScreen?.Invoke();
}
