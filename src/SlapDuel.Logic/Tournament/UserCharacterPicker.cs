using SlapDuel.Engine.Diagnostics;
using SlapDuel.Engine.Math;
using SlapDuel.Logic.Progress;

namespace SlapDuel.Logic.Tournament;

/// <summary>Places the player's saved character, and draws another one after a failed tournament.</summary>
public sealed class UserCharacterPicker
{
    private readonly IEnemiesSettings charactersSettings;
    private readonly IPlayerProgress progress;
    private readonly IUserCharacterSetter characterSetter;
    private readonly ICharacterSpawner spawner;
    private readonly IRandomSource random;
    private readonly IDebugLog log;

    public UserCharacterPicker(
        IEnemiesSettings charactersSettings,
        IPlayerProgress progress,
        IUserCharacterSetter characterSetter,
        ICharacterSpawner spawner,
        IRandomSource random,
        IDebugLog log)
    {
        this.charactersSettings = charactersSettings;
        this.progress = progress;
        this.characterSetter = characterSetter;
        this.spawner = spawner;
        this.random = random;
        this.log = log;
    }

    public void SpawnSavedCharacter()
    {
        var body = spawner.Spawn(charactersSettings.Prefabs[SavedIndex()]);
        body.Hide();
        characterSetter.SetUserCharacter(body);
    }

    public void PickNewCharacter()
    {
        // One draw among the other bodies: every other body equally likely, and the draw always ends.
        var saved = SavedIndex();
        var drawn = random.Range(charactersSettings.Prefabs.Count - 1);
        progress.SetCharacterIndex(drawn >= saved ? drawn + 1 : drawn);
        SpawnSavedCharacter();
    }

    private int SavedIndex()
    {
        var index = progress.GetCharacterIndex;
        if (index >= 0 && index < charactersSettings.Prefabs.Count)
        {
            return index;
        }

        // A damaged save, or a roster that shrank since it was written.
        log.Warning($"Saved character {index} is not in the roster of {charactersSettings.Prefabs.Count}; using character 0");
        progress.SetCharacterIndex(0);
        return 0;
    }
}
