/*
 * Checks what a slap sets off and when it reports back, with two real fighters and a resolver for
 * each side. Slap starts the attacker's clip; the contact works out the damage and starts the
 * defender's reaction, the text, the haptics and the camera. The resolver raises OnResolved after
 * the clips and the awaited text have ended, and after the banner if the attacker is disqualified.
 * Tests trigger each of these moments by hand through the fakes, so they can stop halfway or
 * change the order.
 */
using SlapDuel.Game.Tests.Fakes;
using SlapDuel.Logic.Duel;

namespace SlapDuel.Game.Tests.Logic.Duel;

public class SlapResolverTests
{
    private readonly CallLog log = new();
    private readonly FakeFighterStats userStats = new(damage: 25, health: 100);
    private readonly FakeFighterStats enemyStats = new(damage: 25, health: 100);
    private readonly RecordingAnimationDriver userDriver;
    private readonly RecordingAnimationDriver enemyDriver;
    private readonly RecordingFaultPanel userFaults;
    private readonly RecordingHealthView enemyHealth;
    private readonly RecordingDamageTextPresenter presenter;
    private readonly RecordingHaptics haptics;
    private readonly RecordingCamera camera;
    private readonly RecordingDisqualifiedView banner;
    private readonly Fighter user;
    private readonly Fighter enemy;
    private readonly UserSlapResolver userResolver;
    private readonly EnemySlapResolver enemyResolver;
    /// <summary>
    /// Collects every report, so a slap that reports twice shows up as an extra entry.
    /// </summary>
    private readonly List<(bool FightOver, bool AttackerWon)> results = new();

    public SlapResolverTests()
    {
        // The name in front tells the two drivers' entries apart in the shared log.
        userDriver = new RecordingAnimationDriver(log, "user");
        enemyDriver = new RecordingAnimationDriver(log, "enemy");
        userFaults = new RecordingFaultPanel(log, "userFaults");
        // Has no log, so health draws do not turn up among the expected entries; tests read Hp
        // instead.
        enemyHealth = new RecordingHealthView();
        presenter = new RecordingDamageTextPresenter(log);
        haptics = new RecordingHaptics(log);
        camera = new RecordingCamera(log);
        banner = new RecordingDisqualifiedView(log);
        user = new Fighter(new RecordingHealthView(), userDriver, userFaults, userStats);
        enemy = new Fighter(enemyHealth, enemyDriver, new RecordingFaultPanel(), enemyStats);
        var progress = SavedProgress.At(1, 1);
        userResolver = new UserSlapResolver(user, enemy, presenter, banner, camera, haptics, new UserSlapPowerEvaluator(progress));
        enemyResolver = new EnemySlapResolver(enemy, user, presenter, banner, camera, haptics, new EnemySlapPowerEvaluator());
        // Drops whatever was logged during set-up, so a test starts from an empty log.
        log.Clear();
    }

    /// <summary>
    /// Gives 12 rows: the six possible orders of three endings, once for each side.
    /// </summary>
    public static TheoryData<bool, int[]> EndOrders()
    {
        var data = new TheoryData<bool, int[]>();
        int[][] orders = [[0, 1, 2], [0, 2, 1], [1, 0, 2], [1, 2, 0], [2, 0, 1], [2, 1, 0]];
        foreach (var userSide in new[] { true, false })
        {
            foreach (var order in orders)
            {
                data.Add(userSide, order);
            }
        }

        return data;
    }

    [Fact]
    public void AUserSlapLandsWithHitNumberHapticsAndCameraInThatOrderThenThePraiseWord()
    {
        UserSlap(0.7f);
        // Removes the start of the slap clip, leaving just what the contact causes.
        log.Clear();

        userDriver.ReachFace();
        // The praise word is queued behind the number and appears when the presenter moves on. The
        // number is 18 because 25 * 0.7 = 17.5 rounds to the even side.
        presenter.PlayNext();

        Assert.Equal(
            new[] { "enemy.PlayHitForPower(Middle)", "text.ShowDamage(18, Middle)", "haptics(Middle)", "camera.Hit(Middle)", "text.ShowPraiseWord(Middle)" },
            log.Entries);
    }

    [Fact]
    public void AnOpponentSlapShowsNoPraiseWordAndJoltsTheViewInsteadOfACameraHit()
    {
        EnemySlap(0.7f);
        log.Clear();

        enemyDriver.ReachFace();
        // Moves the presenter on as in the user's case, to show that no word was waiting.
        presenter.PlayNext();

        Assert.Equal(new[] { "user.PlayHitForPower(Middle)", "text.ShowDamage(18, Middle)", "haptics(Middle)", "camera.TakenHit(Middle)" }, log.Entries);
    }

    /// <summary>
    /// A force of 0.7 does 18 damage, so a defender with 18 health falls and one with 19 survives
    /// on 1. The new health takes effect through Reset, which reads the maximum again. Which
    /// follow-up the camera plays depends on who was knocked out.
    /// </summary>
    [Theory]
    [InlineData(true, 18, "camera.Hit(Middle)", "camera.KnockOut")]
    [InlineData(true, 19, "camera.Hit(Middle)", null)]
    [InlineData(false, 18, "camera.TakenHit(Middle)", "camera.UserKnockOut")]
    [InlineData(false, 19, "camera.TakenHit(Middle)", null)]
    public void TheCameraFollowsOnlyTheSlapThatTakesTheLastHealthDown(bool userSide, int defenderHealth, string hit, string? follow)
    {
        (userSide ? enemyStats : userStats).GetHealth = defenderHealth;
        (userSide ? enemy : user).Reset();
        if (userSide)
        {
            UserSlap(0.7f);
        }
        else
        {
            EnemySlap(0.7f);
        }

        log.Clear();
        (userSide ? userDriver : enemyDriver).ReachFace();

        var camera = log.Entries.Where(e => e.StartsWith("camera.", StringComparison.Ordinal));
        Assert.Equal(follow is null ? [hit] : new[] { hit, follow }, camera);
    }

    /// <summary>
    /// Each fault does 25 * 0.1 = 2.5, rounded to 2, so 3 health becomes 1 and then 0. The second
    /// fault disqualifies the attacker, and an emptied defender then counts as hit, not as knocked
    /// out.
    /// </summary>
    [Fact]
    public void ASecondFaultThatEmptiesTheDefenderIsNoKnockOutForTheCamera()
    {
        enemyStats.GetHealth = 3;
        enemy.Reset();
        PlayUserSlap(0.1f);
        log.Clear();

        PlayUserSlap(0.1f);

        Assert.DoesNotContain("camera.KnockOut", log.Entries);
    }

    [Theory]
    [MemberData(nameof(EndOrders))]
    public void ASlapReportsOnlyAfterItsClipTheReactionAndItsTextHaveEnded(bool userSide, int[] order)
    {
        var attacker = userSide ? userDriver : enemyDriver;
        var defender = userSide ? enemyDriver : userDriver;
        // The three endings a slap waits for. The text differs by side: the user's slap waits for
        // the praise word, the opponent's for the damage number, as it has no word.
        Action[] ends = [attacker.EndClip, defender.EndClip, userSide ? presenter.EndWord : presenter.EndNumber];
        if (userSide)
        {
            UserSlap(0.7f);
        }
        else
        {
            EnemySlap(0.7f);
        }

        attacker.ReachFace();
        // Has to come before the endings, since the user's word must be playing before it can end.
        presenter.PlayNext();
        ends[order[0]]();
        ends[order[1]]();
        // Two of the three endings are not enough, whichever two they are.
        Assert.Empty(results);

        ends[order[2]]();
        Assert.Equal(new[] { (false, true) }, results);
    }

    [Fact]
    public void TheEndOfTheUserSlapsNumberIsNotAwaited()
    {
        UserSlap(0.7f);
        userDriver.ReachFace();
        presenter.PlayNext();
        userDriver.EndClip();
        enemyDriver.EndClip();

        // EndNumber is not called in this test, so a resolver that also waited for the number
        // would leave the results empty.
        presenter.EndWord();

        Assert.Equal(new[] { (false, true) }, results);
    }

    [Fact]
    public void ASlapThatEmptiesTheDefenderKnocksOutAndWins()
    {
        // Exactly the damage of a 0.7 slap, so health lands on 0 without going past it.
        enemyStats.GetHealth = 18;
        enemy.Reset();

        PlayUserSlap(0.7f);

        Assert.Equal("PlayKnockOutForPower", enemyDriver.LastClip);
        Assert.Equal(new[] { (true, true) }, results);
    }

    [Fact]
    public void AFirstFaultCountsAMarkerAndStillDealsDamage()
    {
        PlayUserSlap(0.1f);

        Assert.Equal(new[] { 0 }, userFaults.Active);
        Assert.Equal(98, enemyHealth.Hp);
        Assert.Equal("PlayHitForPower", enemyDriver.LastClip);
        // While the fight goes on the second value is true, even after a fault; it decides the
        // winner once the first value is true.
        Assert.Equal(new[] { (false, true) }, results);
    }

    [Fact]
    public void AFirstFaultCanKnockTheDefenderOut()
    {
        // Equals the damage of one fault. The attacker is not yet disqualified, so this is a
        // normal knock-out and a win.
        enemyStats.GetHealth = 2;
        enemy.Reset();

        PlayUserSlap(0.1f);

        Assert.Equal("PlayKnockOutForPower", enemyDriver.LastClip);
        Assert.Equal(new[] { (true, true) }, results);
    }

    [Fact]
    public void ASecondFaultDisqualifiesAfterTheBannerEvenWhenItEmptiesTheDefender()
    {
        enemyStats.GetHealth = 3;
        enemy.Reset();
        PlayUserSlap(0.1f);
        // Drops the report of the first fault, so that the list shows whether the second one is
        // held back.
        results.Clear();

        PlayUserSlap(0.1f);

        Assert.Equal(0, enemyHealth.Hp);
        Assert.Equal(new[] { 0, 1 }, userFaults.Active);
        Assert.Equal("PlayHitForPower", enemyDriver.LastClip);
        Assert.Equal(1, banner.ShowCount);
        // Clips and text have all ended by now, so the banner alone is holding the report back.
        Assert.Empty(results);

        // The attacker loses although the defender is at 0, as disqualification outranks the
        // emptied health.
        banner.EndClip();
        Assert.Equal(new[] { (true, false) }, results);
    }

    [Fact]
    public void ASecondBestInARowPlaysABestClipAndLandsAsCritical()
    {
        PlayUserSlap(1f);
        log.Clear();

        UserSlap(1f);
        userDriver.ReachFace();

        // The slap clip starts before the contact, when the rating is still Best. It becomes
        // Critical at the contact, where the damage is computed, so everything after it uses
        // Critical and 25 * 1.25 cut to 31.
        Assert.Equal(
            new[] { "user.PlaySlapForPower(Best)", "enemy.PlayHitForPower(Critical)", "text.ShowDamage(31, Critical)", "haptics(Critical)", "camera.Hit(Critical)" },
            log.Entries);
    }

    [Fact]
    public void TheOpponentsSlapsInBetweenDoNotBreakTheUsersChain()
    {
        PlayUserSlap(1f);
        PlayEnemySlap(1f);
        PlayUserSlap(1f);

        // The opponent's own Best does 25, as the user's earlier one does not count for it, and
        // the user's second Best is still a critical 31.
        Assert.Equal(new[] { 25, 25, 31 }, presenter.Damages);
    }

    [Fact]
    public void ASlapClipWithoutContactPassesTheTurnWithoutDamage()
    {
        UserSlap(0.7f);

        // Ends the clip without ReachFace. No reaction or text was started, so there is nothing
        // more to wait for and the turn must pass on at once.
        userDriver.EndClip();

        Assert.Equal(new[] { (false, true) }, results);
        Assert.Empty(presenter.Damages);
        Assert.Empty(haptics.Ratings);
    }

    [Fact]
    public void AContactAfterTheSlapHasFinishedIsIgnored()
    {
        UserSlap(0.7f);
        userDriver.EndClip();

        // A late contact belongs to a slap that has already reported; acting on it would add
        // damage and text outside any turn.
        userDriver.ReachFace();

        Assert.Empty(presenter.Damages);
        Assert.Equal(100, enemyHealth.Hp);
        Assert.Equal(new[] { (false, true) }, results);
    }

    /// <summary>
    /// A listener hears one report and is dropped. It has to be dropped before it is called:
    /// clearing afterwards would also remove the listener added for the next slap, and that slap's
    /// end would go unheard.
    /// </summary>
    [Fact]
    public void AListenerThatArmsTheNextSlapKeepsItsNewListener()
    {
        var second = new List<(bool, bool)>();
        userResolver.OnResolved += (over, won) =>
        {
            results.Add((over, won));
            userResolver.OnResolved += (o, w) => second.Add((o, w));
            userResolver.Slap(0.7f);
        };
        userResolver.Slap(0.7f);
        CompleteUserSlap();

        CompleteUserSlap();

        Assert.Equal(new[] { (false, true) }, results);
        Assert.Equal(new[] { (false, true) }, second);
    }

    /// <summary>
    /// Starts a slap and leaves it waiting for its contact. Record is added anew for each slap
    /// because a listener lasts for one report.
    /// </summary>
    private void UserSlap(float force)
    {
        userResolver.OnResolved += Record;
        userResolver.Slap(force);
    }

    private void EnemySlap(float force)
    {
        enemyResolver.OnResolved += Record;
        enemyResolver.Slap(force);
    }

    private void PlayUserSlap(float force)
    {
        UserSlap(force);
        CompleteUserSlap();
    }

    /// <summary>
    /// Ends the number where the user's version ends the word, since that is the text this side
    /// waits for.
    /// </summary>
    private void PlayEnemySlap(float force)
    {
        EnemySlap(force);
        enemyDriver.ReachFace();
        enemyDriver.EndClip();
        userDriver.EndClip();
        presenter.EndNumber();
    }

    /// <summary>
    /// Takes a started slap through all its endings. The contact must come first, because it starts
    /// the reaction and the text that are ended after it.
    /// </summary>
    private void CompleteUserSlap()
    {
        userDriver.ReachFace();
        userDriver.EndClip();
        enemyDriver.EndClip();
        presenter.PlayNext();
        presenter.EndWord();
    }

    private void Record(bool fightOver, bool attackerWon) => results.Add((fightOver, attackerWon));
}
