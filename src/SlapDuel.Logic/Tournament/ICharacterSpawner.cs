using SlapDuel.Logic.Duel;

namespace SlapDuel.Logic.Tournament;

/// <summary>Creates character bodies from their templates; implemented on the engine by the scene.</summary>
public interface ICharacterSpawner
{
    /// <summary>A copy of the body template <paramref name="templateName"/>, made without a parent, keeping the template's position and rotation.</summary>
    ICharacterAnimations Spawn(string templateName);
}
