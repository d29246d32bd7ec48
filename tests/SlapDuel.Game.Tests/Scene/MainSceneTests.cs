/*
 * Plays sessions of scene "Main" through a GameDriver, which launches the game, presses buttons by
 * object name, steps frames and reads captions. A round runs from the coin toss through optional
 * upgrades and PlayFight to a result view; the helpers at the end of the class wrap those steps. A
 * test that needs a later stage fills a MemoryPreferences before Launch, because the game takes
 * its progress from there. Tests about time away hand the driver a SteppedClock they can also move
 * themselves. Tests about quitting call Relaunch and compare what the next run shows and saves.
 */
using System.Globalization;
using SlapDuel.Content.Scene;
using SlapDuel.Engine.Storage;
using SlapDuel.Game.Tests.Services;
using SlapDuel.Logic.Tournament;

namespace SlapDuel.Game.Tests.Scene;

/// <summary>The whole game on the real scene "Main", played headless as a new player would.</summary>
public sealed class MainSceneTests
{
    // Stopping the arrow this near the middle of the scale rates Best in every fight of a first tournament.
    private const float GoodTiming = 0.97f;

    /// <summary>
    /// Loaded once for the class and only read by the tests. In the first tournament the opponent's
    /// body sits at the round number minus one: round 1 meets Prefabs[0] and round 3 meets
    /// Prefabs[2].
    /// </summary>
    private static readonly EnemiesSettings Opponents = EnemiesSettings.LoadEnemies();

    [Fact]
    public void AFreshInstallOpensRoundOneOfTournamentOneWithTheCoinToss()
    {
        using var game = new GameDriver().Launch();

        Assert.Equal(("TOURNAMENT 1", "Round 1", "0"), Captions(game));
        Assert.True(game.CanPress("HeadsButton") && game.CanPress("TailsButton"));
        // Only membership is checked, so the test holds whichever name the opponent gets.
        Assert.Contains(game.Text("EnemyHealth/Name"), Opponents.MaleNames.Concat(Opponents.FemaleNames));
        Assert.Equal(("100", "100"), (game.Text("UserHealth/HP"), game.Text("EnemyHealth/HP")));
        Assert.NotNull(game.World.FindRoot(Opponents.Prefabs[0]));
        Assert.Equal("NoonSky", game.World.CurrentScene.RenderSettings.Skybox.Name);
        Assert.Equal([Event("Start", 1, 1)], game.ProgressionEvents());
        // The time of play is stamped from tournament 5 on, so in a first tournament the key must
        // not exist at all.
        Assert.False(game.Preferences.HasKey("lastGameTime"));
        // The sum is zero only when both counts are, so a single logged warning fails the test
        // just as an error does.
        Assert.Equal(0, game.Log.WarningCount + game.Log.ErrorCount);
    }

    [Fact]
    public void AWholeFirstTournamentIsWonWithGoodTimingAndItsCoinsBuyUpgrades()
    {
        // Even with perfect slaps the first final is close to a coin flip (a revival is the game's answer to that);
        // two levels of Stamina to start with keep this test about the flow through the screens, not about luck.
        var preferences = new MemoryPreferences();
        preferences.SetInt("stamina", 2);
        using var game = new GameDriver(preferences: preferences).Launch();
        (string Caption, string Icons, int Reward)[] rounds = [("1st Round", "W---", 100), ("2nd Round", "WW--", 120), ("3rd Round", "WWW-", 140), ("TOURNAMENT", "WWWW", 460)];

        // The test keeps its own balance and compares the game's with it. Traced: 0 buys nothing,
        // the win gives 100; Power takes 100, the win gives 120; 120 is too little for the next
        // level, the win makes 260; Power takes 200, and the final's 460 on the remaining 60 makes
        // the 520 checked at the end.
        var coins = 0;
        for (var round = 1; round <= 4; round++)
        {
            Assert.Equal(("TOURNAMENT 1", $"Round {round}", Number(coins)), Captions(game));
            game.WaitAndPress("HeadsButton");
            // The banner is awaited only where the toss is sure to favour the player. In the final
            // the wait is left to BuyEverythingAffordable, which holds until the upgrade bar
            // shows.
            if (round <= 3)
            {
                // The first three tosses of the first tournament go the player's way.
                game.WaitFor("FirstSlapView");
            }

            coins = BuyEverythingAffordable(game, coins);
            Assert.Equal("WinView", game.PlayFight(GoodTiming));
            var (caption, icons, reward) = rounds[round - 1];
            // The icon string has one place for each of the four rounds: W for a round won, a dash
            // for one not yet played.
            Assert.Equal((caption, icons, Number(reward)), (game.Text("WinView/Round"), game.RoundIcons("WinView"), game.Text("WinView/Reward")));

            game.WaitAndPress("WinView/CollectCoinButton");
            coins += reward;
            // The caption must reach the exact sum before the next pass, which starts by comparing
            // it through Captions.
            game.RunUntil(() => game.Text("CoinsAmount") == Number(coins), "the reward in the coin balance");
            game.WaitFor("ChooseCoinView");
        }

        Assert.Equal(("TOURNAMENT 2", "Round 1", Number(520)), Captions(game));
        Assert.Equal((2, 1, 520), Saved(game.Preferences));
        // Stamina still at its starting 2 shows that both purchases went to Power, which is tried
        // first and left too little for the other.
        Assert.Equal((2, 2), (game.Preferences.GetInt("power"), game.Preferences.GetInt("stamina")));

        // The won final moves the fight to the next arena of the order: the tavern at dusk.
        Assert.NotNull(game.World.FindRoot("Tavern"));
        Assert.Null(game.World.FindRoot("Beach"));
        Assert.Equal("DuskSky", game.World.CurrentScene.RenderSettings.Skybox.Name);
        // The list is compared whole and in order, so a repeated or missing event fails too. The
        // last entry shows that tournament 2 starts as soon as the final's reward is collected.
        Assert.Equal(
            [
                Event("Start", 1, 1), Event("Complete", 1, 1), Event("Start", 1, 2), Event("Complete", 1, 2),
                Event("Start", 1, 3), Event("Complete", 1, 3), Event("Start", 1, 4), Event("Complete", 1, 4), Event("Start", 2, 1),
            ],
            game.ProgressionEvents());
        Assert.Equal(0, game.Log.WarningCount + game.Log.ErrorCount);
    }

    [Fact]
    public void ALostRoundWithTheRevivalDeclinedStartsTheTournamentOverAtRoundOne()
    {
        using var game = new GameDriver().Launch();
        // One round is won first so that there is progress to lose: the failure has to take the
        // player from round 2 back to round 1.
        WinRound(game);
        game.WaitAndPress("HeadsButton");
        // The 100 is the reward of round 1. The first Power level costs all of it, which is why
        // the saved coins are 0 further down.
        BuyEverythingAffordable(game, 100);

        // Slaps weak enough never to foul, and far too weak to win.
        Assert.Equal("ContinueView", game.PlayFight(0.21f, 0.3f));
        // The give-up button comes later than the view itself, so it must be hidden at this
        // moment, and the press that follows has to wait for it.
        Assert.False(game.IsShown("ContinueView/CancelButton"));
        game.WaitAndPress("ContinueView/CancelButton");

        game.WaitFor("FailedView");
        Assert.Equal("WF--", game.RoundIcons("FailedView"));
        // The store is back at round 1 while the failure is still on screen, so quitting here
        // instead of pressing restart would not bring the lost round back.
        Assert.Equal((1, 1, 0), Saved(game.Preferences));
        // Body 0 is still in place before the restart, which gives the later check for a different
        // body its meaning.
        Assert.Equal(0, game.Preferences.GetInt("character"));
        game.WaitAndPress("FailedView/RestartButton");

        game.WaitFor("ChooseCoinView");
        Assert.Equal(("TOURNAMENT 1", "Round 1", "0"), Captions(game));
        Assert.NotNull(game.World.FindRoot(Opponents.Prefabs[0]));

        // The restart draws the player another body.
        var character = game.Preferences.GetInt("character");
        Assert.NotEqual(0, character);
        Assert.NotNull(game.World.FindRoot(EnemiesSettings.LoadCharacters().Prefabs[character]));
        Assert.Equal(
            [Event("Start", 1, 1), Event("Complete", 1, 1), Event("Start", 1, 2), Event("Fail", 1, 2), Event("Start", 1, 1)],
            game.ProgressionEvents());
        Assert.Equal(0, game.Log.WarningCount + game.Log.ErrorCount);
    }

    [Fact]
    public void WhileTheMeterWaitsForAPurchaseTheHintPointsAtTheUpgradesAndAfterItSaysTapToSlap()
    {
        var preferences = new MemoryPreferences();
        preferences.SetInt("coins", 500);
        using var game = new GameDriver(preferences: preferences).Launch();
        game.WaitAndPress("HeadsButton");
        game.WaitFor("UpgradeHint");
        // Neither a touch nor two seconds of frames may bring up the meter while an upgrade can be
        // bought.
        game.TouchScreen();
        game.RunSeconds(2f);

        Assert.False(game.IsShown(GameDriver.Meter));
        Assert.False(game.IsShown("TutorialText"));
        Assert.Equal("Buy an upgrade!", game.Text("UpgradeHint/Caption"));
        foreach (var upgrade in new[] { "Power", "Stamina" })
        {
            Assert.True(game.IsShown($"UpgradeHint/{upgrade}Pointer") && game.IsShown($"{upgrade}/Highlight"), $"{upgrade}: no pointer at a glowing button");
        }

        // One purchase is enough to release the meter: the first Power level takes 100 of the 500
        // coins, and the meter comes although 400 are left.
        game.Press("Power/Button");

        Assert.True(game.IsShown(GameDriver.Meter));
        Assert.Equal("Tap to slap!", game.Text("TutorialText"));
        Assert.False(game.IsShown("UpgradeHint"));
    }

    [Fact]
    public void TwoFoulsDisqualifyThePlayerAndAnUnansweredOfferFailsTheRound()
    {
        using var game = new GameDriver().Launch();
        game.WaitAndPress("HeadsButton");
        game.WaitFor("FirstSlapView");

        // A stop anywhere from 0 to 0.2 on the scale is a foul; the weak slaps of the lost round
        // begin just past that, at 0.21.
        game.SlapWithin(0f, 0.2f);
        Assert.True(game.IsShown("FoulText"));
        // The marker may come some frames after the foul caption, so it is awaited. The second
        // slot is checked right after it, to show that one foul fills one slot.
        game.RunUntil(() => game.IsShown("UserFaults/Slot0/Fault"), "the first fault marker");
        Assert.False(game.IsShown("UserFaults/Slot1/Fault"));

        game.SlapWithin(0f, 0.2f);
        game.WaitFor("DisqualifiedView");
        Assert.True(game.IsShown("UserFaults/Slot1/Fault"));
        Assert.Equal("DISQUALIFIED!", game.Text("DisqualifiedView/Caption"));

        // The revival offer runs out by itself.
        game.WaitFor("ContinueView");
        game.RunSeconds(5.5f);
        game.WaitFor("FailedView");
        Assert.False(game.IsShown("ContinueView"));
        Assert.Equal("F---", game.RoundIcons("FailedView"));
        // There is no second Start because the restart button is never pressed: the failure alone
        // does not open a new round.
        Assert.Equal([Event("Start", 1, 1), Event("Fail", 1, 1)], game.ProgressionEvents());
    }

    [Fact]
    public void QuittingMidTournamentAndLaunchingAgainResumesTheSameRoundCoinsAndUpgrades()
    {
        using var first = new GameDriver().Launch();
        WinRound(first);
        first.WaitAndPress("HeadsButton");
        BuyEverythingAffordable(first, 100);
        Assert.Equal("WinView", first.PlayFight(GoodTiming));
        first.WaitAndPress("WinView/CollectCoinButton");
        first.WaitFor("ChooseCoinView");
        // Copied out as plain numbers before the relaunch, so the later comparison is with what
        // the first run had saved, whatever the second run writes.
        var saved = Saved(first.Preferences);

        // Another seed for the second run: the round, the coins and the opponent's body must come
        // from the saved progress and not from a repeated run of random numbers.
        using var second = first.Relaunch(seed: 2);

        // Two wins lead to round 3, and the rewards of 100 and 120 less the 100 paid for Power
        // leave 120.
        Assert.Equal((1, 3, 120), saved);
        Assert.Equal(("TOURNAMENT 1", "Round 3", "120"), Captions(second));
        Assert.Equal(saved, Saved(second.Preferences));
        Assert.NotNull(second.World.FindRoot(Opponents.Prefabs[2]));
        second.WaitAndPress("HeadsButton");
        second.WaitFor("UpgradeBar");
        // The bar counts levels from one: Power, bought once and stored as 1, shows 2, and the
        // untouched Stamina shows 1.
        Assert.Equal(("2", "1"), (second.Text("Power/Level"), second.Text("Stamina/Level")));
        // Resuming reports the start of the round again, so the newest event is a Start for round
        // 3.
        Assert.Equal(Event("Start", 1, 3), second.ProgressionEvents()[^1]);
        Assert.Equal(0, second.Log.WarningCount + second.Log.ErrorCount);
    }

    /// <summary>
    /// The rows cover a plain win, a win whose reward was doubled by a video, and a won final,
    /// which leads to round 1 of tournament 2. The coins column is the single reward, expected even
    /// in the doubled row.
    /// </summary>
    [Theory]
    [InlineData(1, false, 1, 2, 100)]
    [InlineData(1, true, 1, 2, 100)]
    [InlineData(4, false, 2, 1, 460)]
    public void QuittingOnTheWinScreenKeepsTheRoundWonAndTheNextLaunchPaysTheSingleRewardOnce(
        int round, bool doubledFirst, int nextTournament, int nextRound, int coins)
    {
        var preferences = new MemoryPreferences();
        preferences.SetInt("round", round);
        // High levels make the win dependable, since the test needs the win screen and plays only
        // one fight to get there.
        preferences.SetInt("power", 10);
        preferences.SetInt("stamina", 10);
        using var first = new GameDriver(preferences: preferences).Launch();
        first.WaitAndPress("HeadsButton");
        Assert.Equal("WinView", first.PlayFight(GoodTiming));
        first.WaitFor("WinView/CollectCoinButton");
        // The doubled amount is only shown, not collected: in this row the screen reaches 200, yet
        // the next launch pays 100.
        if (doubledFirst)
        {
            first.WaitAndPress("WinView/DoubleRewardButton", 60);
            first.WaitFor(GameDriver.RewardedVideo, 2);
            first.RunSeconds(first.Ads.RewardedVideoSeconds + 0.5f);
            first.CloseAd();
            first.RunUntil(() => first.Text("WinView/Reward") == Number(2 * coins), "the doubled reward shown", 2);
        }

        // Collect was never pressed, so the relaunch itself has to pay the reward and move on to
        // the next round.
        using var second = first.Relaunch();

        Assert.False(second.IsShown("WinView"));
        Assert.True(second.IsShown("ChooseCoinView"));
        Assert.Equal(($"TOURNAMENT {nextTournament}", $"Round {nextRound}", Number(coins)), Captions(second));
        Assert.Equal((nextTournament, nextRound, coins), Saved(second.Preferences));
        Assert.NotNull(second.World.FindRoot(nextTournament == 1 ? "Beach" : "Tavern"));
        // The second run's list also holds the events of the first, so a win completed again at
        // relaunch would show up as a second Complete.
        Assert.Equal(
            [Event("Start", 1, round), Event("Complete", 1, round), Event("Start", nextTournament, nextRound)],
            second.ProgressionEvents());

        // One more launch with nothing played in between: a reward still pending would be paid
        // again here and raise the coins.
        using var third = second.Relaunch();
        Assert.Equal((nextTournament, nextRound, coins), Saved(third.Preferences));
        Assert.Equal(0, first.Log.WarningCount + first.Log.ErrorCount + second.Log.WarningCount + second.Log.ErrorCount);
    }

    [Fact]
    public void FromTournamentFiveTimeAwayPaysOfflineCoinsAtTheNextLaunch()
    {
        var clock = new SteppedClock();
        var preferences = new MemoryPreferences();
        preferences.SetInt("tournament", 5);
        preferences.SetInt("round", 2);
        preferences.SetInt("coins", 50);
        preferences.SetInt("offlineEarnings", 2);
        // The casts are needed because a preference holds an int; the clock's start of
        // 1,800,000,000 still fits below the limit of 2,147,483,647.
        preferences.SetInt("lastGameTime", (int)clock.UnixSeconds - (2 * 60 * 60));

        using var game = new GameDriver(preferences: preferences, clock: clock).Launch();

        // Two hours away at offline level 2: 120 minutes at 3 coins a minute.
        Assert.True(game.IsShown("OfflineEarningsView"));
        // The offer comes before the round: the coin toss stays closed until the offline coins are
        // collected.
        Assert.False(game.IsShown("ChooseCoinView"));
        Assert.Equal(("TOURNAMENT 5", "Round 2"), (game.Text("Tournament"), game.Text("Round")));
        Assert.Equal("360", game.Text("OfflineEarningsView/Reward"));
        game.WaitAndPress("OfflineEarningsView/CollectCoinButton");
        // The 50 coins saved earlier plus the 360 offered.
        game.RunUntil(() => game.Text("CoinsAmount") == "410", "the offline coins in the balance");
        game.WaitFor("ChooseCoinView");
        Assert.Equal(410, game.Preferences.GetInt("coins"));

        // From tournament 5 on, every frame stamps the time of play.
        game.Step();
        Assert.Equal((int)clock.UnixSeconds, game.Preferences.GetInt("lastGameTime"));

        // A return from the background re-arms the check, and the stamp waits for the next round start.
        game.Pause();
        game.Resume();
        var stamp = game.Preferences.GetInt("lastGameTime");
        game.Pause();
        clock.Advance(600);
        game.Resume();
        game.Step(10);
        Assert.Equal(stamp, game.Preferences.GetInt("lastGameTime"));
        Assert.Equal(0, game.Log.WarningCount + game.Log.ErrorCount);
    }

    [Fact]
    public void MinutesMinimisedCountAsTimeAwayWhileTheHostKeepsSteppingFrames()
    {
        var clock = new SteppedClock();
        var preferences = new MemoryPreferences();
        preferences.SetInt("tournament", 5);
        preferences.SetInt("offlineEarnings", 1);
        using var game = new GameDriver(preferences: preferences, clock: clock).Launch();
        game.WaitAndPress("HeadsButton");
        game.WaitFor(GameDriver.Meter);

        // Minimised mid-fight for ten minutes: the desktop host goes on stepping frames all the while.
        var pausedAt = (int)clock.UnixSeconds;
        game.Pause();
        // Each pass is one second: the clock is advanced by a second less one frame, and the step
        // supplies the frame. Six hundred passes make the ten minutes.
        for (var second = 0; second < 600; second++)
        {
            clock.Advance(1 - GameDriver.FrameSeconds);
            game.Step();
        }

        // The frames stepped while paused must leave the stamp alone; if they renewed it, the time
        // away would shrink to nothing.
        Assert.Equal(pausedAt, game.Preferences.GetInt("lastGameTime"));
        game.Resume();
        game.RunSeconds(180);
        // The offer is made only when the next round opens, so the fight has to be finished first,
        // whether it is won or lost.
        EndRound(game);
        game.WaitFor("OfflineEarningsView");

        // Counted from the last stamp before the pause: the ten minutes away and the play since the return.
        var minutes = ((int)clock.UnixSeconds - pausedAt) / 60;
        // Ten minutes paused and three played give at least 13. The upper bound leaves room for
        // the rest of the fight, whose length is not fixed.
        Assert.InRange(minutes, 13, 20);
        // Offline level 1 pays 2 coins a minute, and only whole minutes count: the integer
        // division above drops the rest.
        Assert.Equal(Number(2 * minutes), game.Text("OfflineEarningsView/Reward"));
        Assert.Equal(0, game.Log.WarningCount + game.Log.ErrorCount);
    }

    [Fact]
    public void QuittingWithTheOfflineOfferOpenMakesTheSameOfferAtTheNextLaunchAndItIsPaidOnce()
    {
        var clock = new SteppedClock();
        var preferences = new MemoryPreferences();
        preferences.SetInt("tournament", 5);
        preferences.SetInt("coins", 50);
        preferences.SetInt("offlineEarnings", 2);
        preferences.SetInt("lastGameTime", (int)clock.UnixSeconds - (2 * 60 * 60));
        using var first = new GameDriver(preferences: preferences, clock: clock).Launch();
        Assert.Equal("360", first.Text("OfflineEarningsView/Reward"));

        // The player looks at the offer for half a minute, then quits without choosing.
        first.RunSeconds(30);
        using var second = first.Relaunch();

        // Half a minute more still makes 120 whole minutes, so the offer stays at 360. Had the
        // open offer renewed the stamp, nothing would be left to offer.
        Assert.Equal("360", second.Text("OfflineEarningsView/Reward"));
        second.WaitAndPress("OfflineEarningsView/CollectCoinButton");
        second.RunUntil(() => second.Text("CoinsAmount") == "410", "the offline coins in the balance");
        second.WaitFor("ChooseCoinView");

        using var third = second.Relaunch();
        Assert.False(third.IsShown("OfflineEarningsView"));
        Assert.True(third.IsShown("ChooseCoinView"));
        Assert.Equal(410, third.Preferences.GetInt("coins"));
    }

    [Fact]
    public void AReturnWithinAMinuteOffersNothingAndOpensTheCoinToss()
    {
        var clock = new SteppedClock();
        var preferences = new MemoryPreferences();
        preferences.SetInt("tournament", 5);
        preferences.SetInt("offlineEarnings", 4);
        // One second short of a minute: 59 seconds round down to 0 minutes, so even level 4 has
        // nothing to pay.
        preferences.SetInt("lastGameTime", (int)clock.UnixSeconds - 59);

        using var game = new GameDriver(preferences: preferences, clock: clock).Launch();

        Assert.False(game.IsShown("OfflineEarningsView"));
        Assert.True(game.IsShown("ChooseCoinView"));
    }

    [Fact]
    public void StartingOverAsksFirstThenWipesAllProgressAndOpensTheFirstRoundAgain()
    {
        // Each of these values differs from that of a fresh start, so one that survived the wipe
        // would be noticed.
        var preferences = new MemoryPreferences();
        preferences.SetInt("tournament", 3);
        preferences.SetInt("round", 2);
        preferences.SetInt("coins", 500);
        preferences.SetInt("power", 3);
        preferences.SetInt("character", 2);
        using var game = new GameDriver(preferences: preferences).Launch();
        Assert.Equal(("TOURNAMENT 3", "Round 2", "500"), Captions(game));

        game.Press(ResetProgressScreen.OpenButton);
        Assert.True(game.IsShown(ResetProgressScreen.Dialog));
        // The open dialog has to block the buttons of the screen behind it.
        Assert.False(game.CanPress("HeadsButton"));
        game.Press(ResetProgressScreen.CancelButton);
        Assert.False(game.IsShown(ResetProgressScreen.Dialog));
        Assert.Equal((3, 2, 500), Saved(game.Preferences));

        game.Press(ResetProgressScreen.OpenButton);
        game.Press(ResetProgressScreen.ConfirmButton);
        // The captions and the rebuilt scene are checked one frame after the confirmation.
        game.Step();

        Assert.Equal(("TOURNAMENT 1", "Round 1", "0"), Captions(game));
        Assert.Equal((1, 1, 0), Saved(game.Preferences));
        Assert.Equal((0, 0), (game.Preferences.GetInt("power"), game.Preferences.GetInt("character")));
        Assert.NotNull(game.World.FindRoot("Beach"));
        Assert.NotNull(game.World.FindRoot(Opponents.Prefabs[0]));
        // The scene opens anew after the wipe, and exactly one live services object may remain:
        // neither a second one beside the old nor none at all.
        Assert.Single(game.World.Objects, static o => o.Name == "Persistent Services" && !o.IsDestroyed);
        Assert.True(game.CanPress("HeadsButton"));
        Assert.Equal(0, game.Log.WarningCount + game.Log.ErrorCount);
    }

    /// <summary>
    /// Wins the current round without buying anything and stops at the next coin toss, which must
    /// also be on screen when it is called.
    /// </summary>
    private static void WinRound(GameDriver game)
    {
        game.WaitAndPress("HeadsButton");
        Assert.Equal("WinView", game.PlayFight(GoodTiming));
        game.WaitAndPress("WinView/CollectCoinButton");
        game.WaitFor("ChooseCoinView");
    }

    /// <summary>Plays the fight out and leaves its result screen the way that opens the next round.</summary>
    private static void EndRound(GameDriver game)
    {
        // PlayFight returns the name of the view that ended the fight. An offer to continue has to
        // be declined before the failure view and its restart button can be reached.
        switch (game.PlayFight(GoodTiming))
        {
            case "WinView":
                game.WaitAndPress("WinView/CollectCoinButton");
                break;
            case "ContinueView":
                game.WaitAndPress("ContinueView/CancelButton");
                game.WaitAndPress("FailedView/RestartButton");
                break;
            default:
                game.WaitAndPress("FailedView/RestartButton");
                break;
        }
    }

    /// <summary>At the player's first turn, buys Power, then Stamina, while the balance covers them; returns the balance left.</summary>
    private static int BuyEverythingAffordable(GameDriver game, int coins)
    {
        game.WaitFor("UpgradeBar");
        // The order matters: Power is paid first, and Stamina is judged against what is left. With
        // 100 coins Power takes everything and Stamina is skipped.
        foreach (var upgrade in new[] { "Power", "Stamina" })
        {
            var button = upgrade + "/Button";
            if (!game.CanPress(button))
            {
                continue;
            }

            // Read before the press, because the label belongs to the level about to be bought.
            var price = int.Parse(game.Text(upgrade + "/Price/Amount"), CultureInfo.InvariantCulture);
            game.Press(button);
            coins -= price;
            // The balance passed in must equal the one on screen, or this check fails at the first
            // purchase.
            Assert.Equal(Number(coins), game.Text("CoinsAmount"));
        }

        return coins;
    }

    /// <summary>
    /// Reads what the player sees, while Saved reads what is stored; the two are checked separately
    /// because they can differ.
    /// </summary>
    private static (string Tournament, string Round, string Coins) Captions(GameDriver game) =>
        (game.Text("Tournament"), game.Text("Round"), game.Text("CoinsAmount"));

    /// <summary>
    /// A tournament or round that was never stored reads as 1, so an empty store gives the same (1,
    /// 1, 0) as a wiped one.
    /// </summary>
    private static (int Tournament, int Round, int Coins) Saved(IPreferences preferences) =>
        (preferences.GetInt("tournament", 1), preferences.GetInt("round", 1), preferences.GetInt("coins"));

    /// <summary>
    /// Builds the record as the analytics hold it, with numbers padded to five digits: round 3
    /// becomes "00003". The score is null and takes part in the comparison, so an event that
    /// carries one does not match.
    /// </summary>
    private static ProgressionRecord Event(string status, int tournament, int round) =>
        new(status, tournament.ToString("00000", CultureInfo.InvariantCulture), round.ToString("00000", CultureInfo.InvariantCulture), null);

    private static string Number(int value) => value.ToString(CultureInfo.InvariantCulture);
}
