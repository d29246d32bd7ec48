/*
 * Looks the arena's template up by name, instantiates it in the world given at construction and
 * wraps the result, so the caller can destroy it later.
 */
using SlapDuel.Content.Arenas;
using SlapDuel.Engine.Scenes;
using SlapDuel.Logic.Tournament;

namespace SlapDuel.Content.Scene;

/// <summary>Places arena scenery from the arena catalogue.</summary>
public sealed class FieldSpawner : IFieldSpawner
{
    private readonly World world;

    public FieldSpawner(World world)
    {
        this.world = world;
    }

    public ISpawnedField Spawn(string templateName) => new SpawnedField(ArenaCatalog.Get(templateName).Instantiate(world));
}
