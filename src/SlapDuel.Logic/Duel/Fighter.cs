/*
 * Keeps one fighter's health, faults and last slap rating, and passes each change on to its health
 * view, fault panel and animation driver. As attacker it plays the slap and works out damage; as
 * defender it takes the result through ApplyHit. The last rating carries over between slaps,
 * because two Best ratings in a row make a critical hit, and Reset clears it with the faults.
 */
namespace SlapDuel.Logic.Duel;

/// <summary>One side of the duel.</summary>
public sealed class Fighter : IFighter
{
    private const int FaultsToDisqualify = 2;

    private readonly IHealthView healthView;
    private readonly IFighterAnimationDriver animationDriver;
    private readonly IFaultPanel faultPanel;
    private readonly IFighterStats stats;
    private readonly Action slapReachedFace;
    private int health;
    private int maxHealth;
    private int faultCount;
    private SlapPower lastRating;
    private Action<float>? onSlapReachedFace;
    private float slapForce;

    public Fighter(IHealthView healthView, IFighterAnimationDriver animationDriver, IFaultPanel faultPanel, IFighterStats stats)
    {
        lastRating = SlapPower.None;
        this.healthView = healthView;
        this.animationDriver = animationDriver;
        this.faultPanel = faultPanel;
        this.stats = stats;
        slapReachedFace = SlapReachedFace;
        health = maxHealth = stats.GetHealth;
        healthView.SetHP(health, 1f);
    }

    public bool IsDead => health <= 0;

    public bool IsDisqualified => faultCount >= FaultsToDisqualify;

    public void SetDisplayName(string name) => healthView.SetName(name);

    public void RefreshMaxHealth()
    {
        // Health moves by the same amount as the maximum: 60 of 100 becomes 90 of 130, so damage
        // already taken is kept.
        var newMax = stats.GetHealth;
        // Clamped so that a lowered maximum can never leave a fighter alive below zero or above full.
        health = Math.Clamp(health + (newMax - maxHealth), 0, Math.Max(0, newMax));
        maxHealth = newMax;
        ShowHealth();
    }

    public void PlaySlap(float force, SlapPower rating, Action<float>? onSlapReachedFace, Action? onEnded)
    {
        // A body holds one contact callback, so one slap's force is kept here rather than in a closure per slap.
        this.onSlapReachedFace = onSlapReachedFace;
        slapForce = force;
        animationDriver.PlaySlapForPower(rating, slapReachedFace, onEnded);
    }

    /// <summary>
    /// Call once per slap, since it moves the critical streak on. After a critical the streak is
    /// cleared, so three Best slaps in a row give normal, critical, normal.
    /// </summary>
    public int ComputeDamage(float force, ref SlapPower rating)
    {
        // Must come before lastRating changes, as the critical bonus depends on the previous
        // rating.
        var damage = DamageFor(force, rating);
        if (IsCritical(rating))
        {
            lastRating = SlapPower.None;
            rating = SlapPower.Critical;
        }
        else
        {
            lastRating = rating;
        }

        return damage;
    }

    /// <summary>
    /// Changes no state, so it can be asked in advance. Halves round to even and the minimum is 1:
    /// 25 at force 0.5 gives 12.5, so 12, and a critical makes that 15. The bonus is cut down to a
    /// whole number.
    /// </summary>
    public int DamageFor(float force, SlapPower rating)
    {
        var product = (float)stats.GetDamage * force;
        var damage = Math.Max(1, (int)MathF.Round(product, MidpointRounding.ToEven));
        return IsCritical(rating) ? (int)((float)damage * 1.25f) : damage;
    }

    public void ApplyHit(int damage, SlapPower rating, bool attackerDisqualified, Action? onEnded)
    {
        health = Math.Clamp(health - damage, 0, Math.Max(0, maxHealth));
        ShowHealth();
        // A hit from a disqualified attacker plays the ordinary reaction even when health reaches
        // 0.
        if (attackerDisqualified || health > 0)
        {
            animationDriver.PlayHitForPower(rating, onEnded);
        }
        else
        {
            animationDriver.PlayKnockOutForPower(rating, onEnded);
        }
    }

    public void AddFault()
    {
        // The panel gets the count before it rises, so the first fault is index 0.
        faultPanel.ActivateFault(faultCount);
        faultCount++;
    }

    public void Reset()
    {
        RestoreFullHealth();
        PlayIdle();
        ClearFaults();
        lastRating = SlapPower.None;
    }

    public void PlayIdle() => animationDriver.PlayIdle();

    public void PlayWin(Action? onEnded, bool champion)
    {
        if (champion)
        {
            animationDriver.PlayChampionWin(onEnded);
        }
        else
        {
            animationDriver.PlayRandomWin(onEnded);
        }
    }

    public void SetCharacter(ICharacterAnimations character, bool destroyPrevious) =>
        animationDriver.SetCharacter(character, destroyPrevious);

    private bool IsCritical(SlapPower rating) => lastRating == SlapPower.Best && rating == SlapPower.Best;

    private void RestoreFullHealth()
    {
        // Reads the stats again, so a reset also takes up a changed maximum.
        health = maxHealth = stats.GetHealth;
        healthView.SetHP(health, 1f);
    }

    private void ClearFaults()
    {
        faultCount = 0;
        faultPanel.ResetFault();
    }

    private void SlapReachedFace() => onSlapReachedFace?.Invoke(slapForce);

    private void ShowHealth() => healthView.SetHP(health, maxHealth > 0 ? (float)health / (float)maxHealth : 0f);
}
