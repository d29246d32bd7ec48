namespace SlapDuel.Engine.Tests.Diagnostics;

/// <summary>Tests that redirect the process's standard error run alone.</summary>
[CollectionDefinition(Name, DisableParallelization = true)]
public sealed class StandardErrorCollection
{
    public const string Name = "standard error";
}
