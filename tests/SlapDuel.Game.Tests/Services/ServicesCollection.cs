namespace SlapDuel.Game.Tests.Services;

/// <summary>The services register themselves in static instances, so their tests run one at a time.</summary>
[CollectionDefinition(Name, DisableParallelization = true)]
public sealed class ServicesCollection
{
    public const string Name = "Services";
}
