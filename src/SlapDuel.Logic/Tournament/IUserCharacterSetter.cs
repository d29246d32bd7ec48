using SlapDuel.Logic.Duel;

namespace SlapDuel.Logic.Tournament;

/// <summary>Places a new full body for the player's fighter.</summary>
public interface IUserCharacterSetter
{
    /// <summary>Takes a freshly created, hidden body; the previous one is destroyed.</summary>
    void SetUserCharacter(ICharacterAnimations body);
}
