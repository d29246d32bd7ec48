/*
 * Names the comparisons a budget can make; Below alone excludes the limit itself.
 */
namespace SlapDuel.Bench.Report;

internal enum BudgetKind
{
    AtLeast,
    AtMost,
    Below,
}
