/*
 * Rates a force through SlapBands, passing the same 0.95 bound on each call.
 */
namespace SlapDuel.Logic.Duel;

/// <summary>The opponent's fixed rating bands.</summary>
public sealed class EnemySlapPowerEvaluator : ISlapPowerEvaluator
{
    private const float HighBound = 0.95f;

    public SlapPower EvaluatePower(float force) => SlapBands.Rate(force, HighBound);
}
