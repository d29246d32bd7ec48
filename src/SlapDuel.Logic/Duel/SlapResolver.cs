namespace SlapDuel.Logic.Duel;

/// <summary>
/// Carries one slap from its force to its outcome. No step waits for a time: the slap counts the completion
/// callbacks it hands out and reports once the last one has come.
/// </summary>
public abstract class SlapResolver : ISlapResolver, ISlapDamage
{
    private readonly IFighter attacker;
    private readonly IFighter defender;
    private readonly IDisqualifiedView disqualifiedView;
    private readonly IHaptics haptics;
    private readonly ISlapPowerEvaluator evaluator;
    private readonly Action<float> applyHit;
    private readonly Action disqualifiedShown;
    private int pendingCount;
    private bool awaitingContact;
    private bool awaitingBanner;

    protected SlapResolver(
        IFighter attacker,
        IFighter defender,
        IDamageTextPresenter presenter,
        IDisqualifiedView disqualifiedView,
        IHaptics haptics,
        ISlapPowerEvaluator evaluator)
    {
        Presenter = presenter;
        this.attacker = attacker;
        this.defender = defender;
        this.disqualifiedView = disqualifiedView;
        this.haptics = haptics;
        this.evaluator = evaluator;
        applyHit = ApplyHit;
        disqualifiedShown = OnDisqualifiedShown;
        PendingDone = OnPendingDone;
    }

    public event Action<bool, bool>? OnResolved;

    protected IDamageTextPresenter Presenter { get; }

    /// <summary>Closes one outstanding end of the current slap.</summary>
    protected Action PendingDone { get; }

    public int DamageAt(float force) => attacker.DamageFor(force, evaluator.EvaluatePower(force));

    public void Slap(float force)
    {
        var rating = evaluator.EvaluatePower(force);
        awaitingContact = true;
        var onEnded = CreatePendingCallback();
        attacker.PlaySlap(force, rating, applyHit, onEnded);
    }

    protected abstract void ShowDamage(int damage, SlapPower rating);

    /// <summary>The slap has landed with its final rating; <paramref name="knockedOut"/> when it took the defender's last health.</summary>
    protected abstract void OnSlapLanded(SlapPower rating, bool knockedOut);

    /// <summary>Counts one more end to wait for; it is closed through <see cref="PendingDone"/>.</summary>
    protected Action CreatePendingCallback()
    {
        pendingCount++;
        return PendingDone;
    }

    private void ApplyHit(float force)
    {
        // A contact after the slap has finished (its clip ended first) must not hit again.
        if (!awaitingContact)
        {
            return;
        }

        awaitingContact = false;
        var rating = evaluator.EvaluatePower(force);
        var damage = attacker.ComputeDamage(force, ref rating);
        if (rating == SlapPower.Fault)
        {
            attacker.AddFault();
        }

        var disqualified = attacker.IsDisqualified;
        defender.ApplyHit(damage, rating, disqualified, CreatePendingCallback());
        ShowDamage(damage, rating);
        haptics.PlayForRating(rating);
        OnSlapLanded(rating, defender.IsDead && !disqualified);
    }

    private void OnPendingDone()
    {
        if (pendingCount == 0)
        {
            return;
        }

        pendingCount--;
        if (pendingCount == 0)
        {
            FinishSlap();
        }
    }

    private void FinishSlap()
    {
        awaitingContact = false;
        if (attacker.IsDisqualified)
        {
            awaitingBanner = true;
            disqualifiedView.Show(disqualifiedShown);
            return;
        }

        Resolve(defender.IsDead, true);
    }

    private void OnDisqualifiedShown()
    {
        if (!awaitingBanner)
        {
            return;
        }

        awaitingBanner = false;
        Resolve(true, false);
    }

    private void Resolve(bool fightOver, bool attackerWon)
    {
        // Taken out before the call, so a listener that arms the next slap keeps its own listener.
        var listeners = OnResolved;
        OnResolved = null;
        listeners?.Invoke(fightOver, attackerWon);
    }
}
