/*
 * Exercises one fighter on its own: damage rounding, the critical chain, health, faults and the
 * clips it starts. The fighter gets recording views and a stats fake whose values a test may
 * change at any point. Clips do not run by themselves here; a test moves them on through the
 * driver with ReachFace, EndClip or ShowWin, and that is when the fighter's callbacks fire. The
 * views and the driver write to one shared log, which lets a test check order across them.
 */
using SlapDuel.Game.Tests.Fakes;
using SlapDuel.Logic.Duel;

namespace SlapDuel.Game.Tests.Logic.Duel;

public class FighterTests
{
    private readonly CallLog log = new();
    private readonly RecordingHealthView healthView;
    private readonly RecordingAnimationDriver driver;
    private readonly RecordingFaultPanel faultPanel;
    /// <summary>
    /// Mutable on purpose: tests set GetDamage or GetHealth after construction to see when the
    /// fighter reads them again.
    /// </summary>
    private readonly FakeFighterStats stats = new(damage: 25, health: 100);

    public FighterTests()
    {
        healthView = new RecordingHealthView(log);
        driver = new RecordingAnimationDriver(log);
        faultPanel = new RecordingFaultPanel(log);
    }

    [Fact]
    public void ANewFighterShowsFullHealth()
    {
        NewFighter();

        Assert.Equal((100, 1f), (healthView.Hp, healthView.Fill));
    }

    /// <summary>
    /// Damage times force is rounded to the nearest whole number, with a tie going to the even one:
    /// 25 * 0.5 = 12.5 gives 12, while 30 * 0.25 = 7.5 gives 8. A result of 0, as from 25 * 0.01,
    /// is lifted to 1, so even force 0 costs the defender a point.
    /// </summary>
    [Theory]
    [InlineData(25, 1f, 25)]
    [InlineData(25, 0.75f, 19)]
    [InlineData(25, 0.5f, 12)]
    [InlineData(25, 0.01f, 1)]
    [InlineData(25, 0f, 1)]
    [InlineData(30, 0.25f, 8)]
    [InlineData(30, 0.05f, 2)]
    public void DamageRoundsHalvesToEvenAndIsAtLeastOne(int damage, float force, int expected)
    {
        stats.GetDamage = damage;
        var rating = SlapPower.High;

        Assert.Equal(expected, NewFighter().ComputeDamage(force, ref rating));
        // The rating goes in by reference because a Best may come back as Critical; other ratings
        // must come back unchanged.
        Assert.Equal(SlapPower.High, rating);
    }

    /// <summary>
    /// The fraction is dropped here, not rounded as for a plain slap: 25 * 1.25 = 31.25 gives 31
    /// and 3 * 1.25 = 3.75 gives 3. At low damage a critical therefore adds nothing.
    /// </summary>
    [Theory]
    [InlineData(25, 31)]
    [InlineData(12, 15)]
    [InlineData(3, 3)]
    [InlineData(1, 1)]
    public void CriticalIsTheDamageTimesOneAndAQuarterCutTowardZero(int baseDamage, int expected)
    {
        stats.GetDamage = baseDamage;
        var fighter = NewFighter();
        var first = SlapPower.Best;
        // This first Best primes the chain; without it the next slap would stay a Best.
        fighter.ComputeDamage(1f, ref first);

        var second = SlapPower.Best;
        Assert.Equal(expected, fighter.ComputeDamage(1f, ref second));
        Assert.Equal(SlapPower.Critical, second);
    }

    /// <summary>
    /// A critical uses the chain up, so four Bests give Best, Critical, Best, Critical. Any other
    /// rating in between, such as Fault or High, breaks it and the next Best starts over.
    /// </summary>
    [Theory]
    [InlineData(new[] { SlapPower.Best, SlapPower.Best, SlapPower.Best, SlapPower.Best }, new[] { SlapPower.Best, SlapPower.Critical, SlapPower.Best, SlapPower.Critical })]
    [InlineData(new[] { SlapPower.Best, SlapPower.Fault, SlapPower.Best }, new[] { SlapPower.Best, SlapPower.Fault, SlapPower.Best })]
    [InlineData(new[] { SlapPower.Best, SlapPower.High, SlapPower.Best, SlapPower.Best }, new[] { SlapPower.Best, SlapPower.High, SlapPower.Best, SlapPower.Critical })]
    public void ASecondBestInARowOfItsOwnSlapsIsCritical(SlapPower[] given, SlapPower[] expected)
    {
        var fighter = NewFighter();
        var opponent = NewFighter();

        var result = new SlapPower[given.Length];
        for (var i = 0; i < given.Length; i++)
        {
            result[i] = given[i];
            fighter.ComputeDamage(1f, ref result[i]);

            // The other side's slaps in between do not touch this fighter's memory.
            var other = SlapPower.Weak;
            opponent.ComputeDamage(0.3f, ref other);
        }

        Assert.Equal(expected, result);
    }

    [Fact]
    public void ResetClearsTheMemoryOfABest()
    {
        var fighter = NewFighter();
        var rating = SlapPower.Best;
        fighter.ComputeDamage(1f, ref rating);

        fighter.Reset();
        rating = SlapPower.Best;
        fighter.ComputeDamage(1f, ref rating);

        Assert.Equal(SlapPower.Best, rating);
    }

    /// <summary>
    /// Health stops at 0 however large the hit is, so 250 against 100 draws 0 and not -150. With a
    /// disqualified attacker the defender is still dead at 0 but plays the plain hit clip, because
    /// that slap does not win the fight.
    /// </summary>
    [Theory]
    [InlineData(30, false, 70, 0.7f, "PlayHitForPower", false)]
    [InlineData(100, false, 0, 0f, "PlayKnockOutForPower", true)]
    [InlineData(250, false, 0, 0f, "PlayKnockOutForPower", true)]
    [InlineData(250, true, 0, 0f, "PlayHitForPower", true)]
    public void AHitLowersHealthToNoLessThanZeroAndKnocksOutOnlyWhenTheAttackerStaysIn(
        int damage, bool attackerDisqualified, int hp, float fill, string clip, bool dead)
    {
        var fighter = NewFighter();
        var ended = 0;

        fighter.ApplyHit(damage, SlapPower.Middle, attackerDisqualified, () => ended++);
        // The end callback hangs on the reaction clip, so it has to be ended by hand before the
        // count can be 1.
        driver.EndClip();

        Assert.Equal((hp, fill), (healthView.Hp, healthView.Fill));
        Assert.Equal((clip, (SlapPower?)SlapPower.Middle), (driver.LastClip, driver.LastRating));
        Assert.Equal(dead, fighter.IsDead);
        Assert.Equal(1, ended);
    }

    [Fact]
    public void TheSecondFaultLightsTheSecondMarkerAndDisqualifies()
    {
        var fighter = NewFighter();

        fighter.AddFault();
        var afterFirst = fighter.IsDisqualified;
        fighter.AddFault();

        Assert.False(afterFirst);
        Assert.True(fighter.IsDisqualified);
        Assert.Equal(new[] { 0, 1 }, faultPanel.Active);
    }

    /// <summary>
    /// The health already lost is carried over to the new maximum: 40 of 100 is 60 missing, and 130
    /// - 60 = 70. The view is redrawn exactly once, even when the maximum has not changed.
    /// </summary>
    [Theory]
    [InlineData(100, 100, 100, 1f)]
    [InlineData(130, 100, 130, 1f)]
    [InlineData(130, 40, 70, 70f / 130f)]
    public void RefreshMaxHealthKeepsTheMissingHealth(int newMax, int healthBefore, int hp, float fill)
    {
        var fighter = NewFighter();
        // Turns the wanted starting health into a hit; for 100 this is a hit of 0, which must
        // leave health alone.
        fighter.ApplyHit(100 - healthBefore, SlapPower.Weak, false, null);
        var drawsBefore = healthView.SetHPCount;

        stats.GetHealth = newMax;
        fighter.RefreshMaxHealth();

        Assert.Equal((hp, fill), (healthView.Hp, healthView.Fill));
        Assert.Equal(drawsBefore + 1, healthView.SetHPCount);
    }

    [Fact]
    public void ALoweredMaximumNeverLeavesAFighterAliveBelowZero()
    {
        var fighter = NewFighter();
        fighter.ApplyHit(90, SlapPower.High, false, null);

        // 90 points are missing, so a maximum of 50 would give -40. Health has to stop at 0 and
        // the fighter has to count as dead.
        stats.GetHealth = 50;
        fighter.RefreshMaxHealth();

        Assert.Equal((0, 0f), (healthView.Hp, healthView.Fill));
        Assert.True(fighter.IsDead);
    }

    [Fact]
    public void ResetRestoresHealthThenIdlesThenClearsFaults()
    {
        var fighter = NewFighter();
        fighter.ApplyHit(40, SlapPower.High, false, null);
        fighter.AddFault();
        stats.GetHealth = 160;
        log.Clear();

        fighter.Reset();

        // The maximum is read afresh from the stats, so the draw shows 160 and not the 100 the
        // fighter was built with. The order of the three calls is part of what is checked.
        Assert.Equal(new[] { "health.SetHP(160, 1)", "driver.PlayIdle", "faults.ResetFault" }, log.Entries);
        Assert.False(fighter.IsDisqualified);
    }

    [Fact]
    public void PlaySlapHandsTheForceToTheContactCallbackAndCanDoWithoutOne()
    {
        var fighter = NewFighter();
        var contacts = new List<float>();
        var ended = 0;

        fighter.PlaySlap(0.6f, SlapPower.Middle, contacts.Add, () => ended++);
        driver.ReachFace();
        driver.EndClip();
        // With no contact callback, reaching the face must not throw, and the end callback still
        // has to run.
        fighter.PlaySlap(0.3f, SlapPower.Weak, null, () => ended++);
        driver.ReachFace();
        driver.EndClip();

        Assert.Equal(new[] { 0.6f }, contacts);
        Assert.Equal(2, ended);
    }

    [Theory]
    [InlineData(true, "driver.PlayChampionWin")]
    [InlineData(false, "driver.PlayRandomWin")]
    public void PlayWinPicksTheChampionClipOnlyForTheChampion(bool champion, string clip)
    {
        var fighter = NewFighter();
        var shown = 0;
        log.Clear();

        fighter.PlayWin(() => shown++, champion);
        driver.ShowWin();

        Assert.Equal(new[] { clip }, log.Entries);
        Assert.Equal(1, shown);
    }

    /// <summary>
    /// Fighters made within one test share the same views, driver and stats, so a second one draws
    /// over the first one's recorded health.
    /// </summary>
    private Fighter NewFighter() => new(healthView, driver, faultPanel, stats);
}
