namespace SlapDuel.Bench.Report;

/// <summary>One measured figure; <see cref="Met"/> is null when the figure has no budget.</summary>
internal sealed record Figure(string Group, string Name, double Value, string Unit, Budget? Budget, string Note)
{
    public bool? Met => Budget?.Holds(Value);
}
