/*
 * Takes the player's aiming from camera zoom to a hidden meter. PrepareAiming stores whether this
 * is the first turn and zooms in; BeginAiming then starts the meter at once or, in the first
 * tournament with an affordable upgrade, leaves that to the next purchase. StopMeter freezes and
 * hides the meter, after which ReadForce still gives the frozen force.
 */
using SlapDuel.Logic.Progress;

namespace SlapDuel.Logic.Duel;

/// <summary>Runs the force meter for the player's turn: zoom-in, upgrade offer, speed, foul notice, hide and force.</summary>
public sealed class ForceMeterController : IForceMeterController
{
    private const float HideDelaySeconds = 1.0f;

    private readonly IUpgradeController upgrades;
    private readonly ISlapForceView view;
    private readonly ICameraAnimations camera;
    private readonly ISlapPowerEvaluator evaluator;
    private readonly IPlayerProgress progress;
    private readonly Action startMeter;
    private bool isFirstTurn;

    public ForceMeterController(
        IUpgradeController upgrades,
        ISlapForceView view,
        ICameraAnimations camera,
        ISlapPowerEvaluator evaluator,
        IPlayerProgress progress)
    {
        this.upgrades = upgrades;
        this.view = view;
        this.camera = camera;
        this.evaluator = evaluator;
        this.progress = progress;
        startMeter = StartMeter;
    }

    public event Action? OnMeterStarted;

    public void PrepareAiming(bool isFirstTurn, Action onZoomedIn)
    {
        this.isFirstTurn = isFirstTurn;
        camera.PlayZoomInAnimation(onZoomedIn);
    }

    public void BeginAiming()
    {
        // Later turns skip the upgrade offer and the tutorial, so only a first turn can wait for a
        // purchase.
        if (!isFirstTurn)
        {
            StartMeter();
            return;
        }

        upgrades.ShowUpgrades();
        view.SetTutorialActive(true);
        if (progress.GetTournament == 1 && upgrades.CanAffordAnyUpgrade())
        {
            // In the first tournament the meter waits for the player's first purchase, and the hint says so.
            view.ShowUpgradeHint();
            upgrades.OnUpgraded += startMeter;
            return;
        }

        StartMeter();
    }

    public void StopMeter(Action onMeterHidden)
    {
        upgrades.HideUpgrades();
        view.Stop();
        view.SetTutorialActive(false);
        // The force is read after Stop, so the foul text judges the same arrow position that
        // ReadForce returns later.
        if (evaluator.EvaluatePower(view.GetForce()) == SlapPower.Fault)
        {
            view.ShowFoulText();
        }

        view.Hide(HideDelaySeconds, onMeterHidden);
    }

    public float ReadForce() => view.GetForce();

    private void StartMeter()
    {
        // Without this, each later purchase would start the meter again; removing a handler that
        // was not attached does nothing.
        upgrades.OnUpgraded -= startMeter;
        // Speed grows by 0.01 per fight from 0.9 and is capped at 1.0: tournament 3, round 3 has
        // index 10 and reaches the cap.
        view.Show(MathF.Min(1.0f, ((float)FightIndex.Of(progress) * 0.01f) + 0.9f));
        OnMeterStarted?.Invoke();
    }
}
