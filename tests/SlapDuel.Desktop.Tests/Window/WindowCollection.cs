namespace SlapDuel.Desktop.Tests.Window;

/// <summary>Window tests run one at a time: xvfb-run picks its display number racily when started side by side.</summary>
[CollectionDefinition(Name, DisableParallelization = true)]
public sealed class WindowCollection
{
    public const string Name = "Window";
}
