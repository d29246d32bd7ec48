namespace SlapDuel.Game.Tests.Services.Ads;

/// <summary>Tests that read or set the ads manager's static instance run one at a time.</summary>
[CollectionDefinition(Name, DisableParallelization = true)]
public sealed class AdsManagerInstanceCollection
{
    public const string Name = "Ads manager instance";
}
