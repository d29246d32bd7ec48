/*
 * Holds one limit with the way it is compared, judges a value against it and prints it for the
 * report's table, so that the comparison and its printed sign come from the same kind.
 */
using System.Globalization;

namespace SlapDuel.Bench.Report;

/// <summary>The limit a figure is held to.</summary>
internal sealed record Budget(BudgetKind Kind, double Limit)
{
    public static Budget AtLeast(double limit) => new(BudgetKind.AtLeast, limit);

    public static Budget AtMost(double limit) => new(BudgetKind.AtMost, limit);

    public static Budget Below(double limit) => new(BudgetKind.Below, limit);

    /// <summary>
    /// NaN fails the three comparisons, so an unmeasured value does not pass. A value equal to the
    /// limit passes the first two kinds but not Below.
    /// </summary>
    public bool Holds(double value) => Kind switch
    {
        BudgetKind.AtLeast => value >= Limit,
        BudgetKind.AtMost => value <= Limit,
        _ => value < Limit,
    };

    public override string ToString()
    {
        var limit = Limit.ToString("0.###", CultureInfo.InvariantCulture);
        return Kind switch
        {
            BudgetKind.AtLeast => ">= " + limit,
            BudgetKind.AtMost => "<= " + limit,
            _ => "< " + limit,
        };
    }
}
