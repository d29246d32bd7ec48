/*
 * Makes a FakeCharacter for each spawn request, keeps it in order and returns that same object, so
 * a test can inspect the very body the game code is using.
 */
using SlapDuel.Logic.Duel;
using SlapDuel.Logic.Tournament;

namespace SlapDuel.Game.Tests.Fakes;

public sealed class RecordingCharacterSpawner : ICharacterSpawner
{
    private readonly CallLog? log;
    private readonly List<FakeCharacter> spawned = new();

    public RecordingCharacterSpawner(CallLog? log = null)
    {
        this.log = log;
    }

    public IReadOnlyList<FakeCharacter> Spawned => spawned;

    /// <summary>
    /// Throws when nothing has been spawned yet.
    /// </summary>
    public FakeCharacter Last => spawned[^1];

    public ICharacterAnimations Spawn(string templateName)
    {
        var body = new FakeCharacter(templateName);
        spawned.Add(body);
        log?.Add($"spawn({templateName})");
        return body;
    }
}
