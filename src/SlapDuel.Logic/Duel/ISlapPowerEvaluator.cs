namespace SlapDuel.Logic.Duel;

public interface ISlapPowerEvaluator
{
    /// <summary>Rates a force; gives Fault to Best, never Critical or None.</summary>
    SlapPower EvaluatePower(float force);
}
