/*
 * Spawn lists the template name and returns a Field that reports back to its spawner, so creations
 * and removals land in one log in the order they happened.
 */
using SlapDuel.Logic.Tournament;

namespace SlapDuel.Game.Tests.Fakes;

/// <summary>Arena scenery: records each copy made and each one destroyed, in one log.</summary>
public sealed class RecordingFieldSpawner : IFieldSpawner
{
    private readonly CallLog log;
    private readonly List<string> spawned = new();

    public RecordingFieldSpawner(CallLog log)
    {
        this.log = log;
    }

    public IReadOnlyList<string> Spawned => spawned;

    /// <summary>
    /// Spawn calls minus Destroy calls; Spawned keeps its entries after a copy is destroyed.
    /// </summary>
    public int Alive { get; private set; }

    public ISpawnedField Spawn(string templateName)
    {
        spawned.Add(templateName);
        Alive++;
        log.Add($"field.Spawn({templateName})");
        return new Field(this, templateName);
    }

    private sealed class Field(RecordingFieldSpawner owner, string name) : ISpawnedField
    {
        public void Destroy()
        {
            // Counts calls, so destroying one copy twice lowers the number twice.
            owner.Alive--;
            owner.log.Add($"field.Destroy({name})");
        }
    }
}
