namespace SlapDuel.Logic.Duel;

/// <summary>A fighter's fault markers.</summary>
public interface IFaultPanel
{
    /// <summary>Lights marker <paramref name="index"/>: 0 for the first fault, 1 for the second.</summary>
    void ActivateFault(int index);

    void ResetFault();
}
