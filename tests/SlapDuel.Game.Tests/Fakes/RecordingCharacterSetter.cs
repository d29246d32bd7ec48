/*
 * Takes the place of IUserCharacterSetter in tests: keeps each body it is given, in call order,
 * and notes the call in the shared log when one was passed.
 */
using SlapDuel.Logic.Duel;
using SlapDuel.Logic.Tournament;

namespace SlapDuel.Game.Tests.Fakes;

public sealed class RecordingCharacterSetter : IUserCharacterSetter
{
    private readonly CallLog? log;
    private readonly List<ICharacterAnimations> bodies = new();

    public RecordingCharacterSetter(CallLog? log = null)
    {
        this.log = log;
    }

    public IReadOnlyList<ICharacterAnimations> Bodies => bodies;

    public void SetUserCharacter(ICharacterAnimations body)
    {
        bodies.Add(body);
        log?.Add("setter.SetUserCharacter");
    }
}
