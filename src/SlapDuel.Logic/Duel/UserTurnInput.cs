/*
 * Turns one screen touch into one slap through a chain of callbacks: zoom end, meter start, touch,
 * meter hidden, slap. Each of the two event handlers detaches itself as it runs, so the next turn
 * has to attach them afresh.
 */
namespace SlapDuel.Logic.Duel;

/// <summary>
/// The player's side of a turn. Where a turn stands is given by which listeners are attached:
/// a touch counts only from the meter's start until the first touch.
/// </summary>
public sealed class UserTurnInput : ITurnInput
{
    private readonly IUserTouchDetector touchDetector;
    private readonly ISlapResolver slapResolver;
    private readonly IForceMeterController forceMeter;
    private readonly Action onZoomedIn;
    private readonly Action handleMeterStarted;
    private readonly Action handleScreenTouched;
    private readonly Action onMeterHidden;

    public UserTurnInput(IUserTouchDetector touchDetector, ISlapResolver slapResolver, IForceMeterController forceMeter)
    {
        this.touchDetector = touchDetector;
        this.slapResolver = slapResolver;
        this.forceMeter = forceMeter;
        onZoomedIn = OnZoomedIn;
        handleMeterStarted = HandleMeterStarted;
        handleScreenTouched = HandleScreenTouched;
        onMeterHidden = OnMeterHidden;
    }

    public void StartTurn(Action<bool, bool> onResolved, bool isFirstTurn)
    {
        // Added anew each turn, because the resolver drops its listeners when it reports a result.
        slapResolver.OnResolved += onResolved;
        // Attached before PrepareAiming, since the camera may call back at once and the meter may
        // then start before that call returns.
        forceMeter.OnMeterStarted += handleMeterStarted;
        forceMeter.PrepareAiming(isFirstTurn, onZoomedIn);
    }

    private void OnZoomedIn() => forceMeter.BeginAiming();

    private void HandleMeterStarted()
    {
        forceMeter.OnMeterStarted -= handleMeterStarted;
        touchDetector.OnUserTouchedScreen += handleScreenTouched;
    }

    private void HandleScreenTouched()
    {
        // Detached first, so a second touch while the meter is hiding cannot stop it again and
        // cause another slap.
        touchDetector.OnUserTouchedScreen -= handleScreenTouched;
        forceMeter.StopMeter(onMeterHidden);
    }

    private void OnMeterHidden() => slapResolver.Slap(forceMeter.ReadForce());
}
