using SlapDuel.Engine.Scenes;
using SlapDuel.Logic.Duel;
using SlapDuel.Logic.Tournament;

namespace SlapDuel.Content.Bodies;

/// <summary>Creates character bodies from the catalogue for the character pickers.</summary>
public sealed class BodySpawner : ICharacterSpawner
{
    private readonly World world;

    public BodySpawner(World world)
    {
        this.world = world;
    }

    public ICharacterAnimations Spawn(string templateName) => BodyCatalog.Create(world, templateName);
}
