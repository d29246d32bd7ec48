namespace SlapDuel.Logic.Duel;

/// <summary>Runs the force meter for one of the player's turns.</summary>
public interface IForceMeterController
{
    /// <summary>Raised when the meter starts to swing.</summary>
    event Action OnMeterStarted;

    void PrepareAiming(bool isFirstTurn, Action onZoomedIn);

    void BeginAiming();

    void StopMeter(Action onMeterHidden);

    float ReadForce();
}
