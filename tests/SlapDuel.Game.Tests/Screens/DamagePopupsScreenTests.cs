/*
 * Checks the damage numbers and praise words by building the popups on a test canvas, stepping its
 * world and reading labels, active flags and callback names. Three tests go through
 * DamageTextPresenter, which looks up colours and words by rating; the other three drive a popup
 * or a word view directly. Callbacks append their names to events, so the asserts cover their
 * order as well as the fact that they ran. xUnit creates a new instance for each test, so the
 * fixture, the popups and events start fresh.
 */
using SlapDuel.Content.Screens;
using SlapDuel.Engine.Math;
using SlapDuel.Engine.Scenes;
using SlapDuel.Game.Tests.Fakes;
using SlapDuel.Logic.Duel;
using SlapDuel.Presentation.Feedback;
using SlapDuel.Presentation.UI;
using SlapDuel.Presentation.UI.Settings;

namespace SlapDuel.Game.Tests.Screens;

public class DamagePopupsScreenTests
{
    private static readonly ColorSettings White = new(Colour.White, Colour.Black);

    private readonly ScreenFixture fx = new();
    private readonly DamagePopups popups;
    private readonly List<string> events = new();

    public DamagePopupsScreenTests()
    {
        popups = DamagePopupsScreen.Build(fx.Canvas);
    }

    [Fact]
    public void APlayersSlapShowsTheNumberThenTheWordAndEndsWithTheWord()
    {
        var colours = UITextColors.Load();
        var presenter = new DamageTextPresenter(popups.Numbers, popups.Words, colours, fx.World.Random, fx.Log);

        // The third argument runs at the number's play-next moment, while the number is still on
        // show, and starts the word from there. The fourth, the number's own end callback, is
        // null, because in this flow the word closes the sequence.
        presenter.ShowDamage(25, SlapPower.Best, rating =>
        {
            events.Add("play-next " + rating);
            presenter.ShowPraiseWord(rating, () => events.Add("word end"));
        }, null);
        var number = Shown("DamageNumber");
        Assert.Equal("-25", Label(number, "Text").Text);
        Assert.Equal("-25", Label(number, "Shadow").Text);
        Assert.Equal(RatingRange.Find(colours.DamageColors, SlapPower.Best)!.ColorSettings.Color, Label(number, "Text").Colour);

        fx.Run(0.5f);
        Assert.Equal(["play-next Best"], events);
        var word = Shown("PraiseWord");
        Assert.Contains(Label(word, "Text").Text, RatingRange.Find(colours.CongrateWordsColors, SlapPower.Best)!.CongratulateWords);

        // At 1.25 s the number has hidden itself without adding an event. The word began only at
        // play-next, so it needs the further 0.6 s to reach its end.
        fx.Run(0.75f);
        Assert.False(number.ActiveSelf);
        Assert.Equal(["play-next Best"], events);
        fx.Run(0.6f);

        Assert.Equal(["play-next Best", "word end"], events);
        Assert.False(word.ActiveSelf);
        Assert.Equal(0, fx.Log.WarningCount + fx.Log.ErrorCount);
    }

    [Fact]
    public void ThePopupsAndTheWordAreDrawnFromTheViewsStreamAndNeverFromTheRules()
    {
        var rules = new QueuedRandom();
        // The queued values are used in order: 1 picks DamageNumber1, 0 picks the first praise
        // word and 1 picks PraiseWord1. The rules' source has nothing queued and must show no
        // draws at the end.
        var view = new QueuedRandom(1, 0, 1);
        var quiet = new ScreenFixture(rules, view);
        var shown = DamagePopupsScreen.Build(quiet.Canvas);
        var colours = UITextColors.Load();
        var presenter = new DamageTextPresenter(shown.Numbers, shown.Words, colours, quiet.World.ViewRandom, quiet.Log);

        presenter.ShowDamage(25, SlapPower.Best, rating => presenter.ShowPraiseWord(rating, null), null);
        quiet.Run(0.5f);

        Assert.Equal("-25", Label(ScreenFixture.Child(quiet.Canvas, "DamageNumber1"), "Text").Text);
        Assert.Equal(RatingRange.Find(colours.CongrateWordsColors, SlapPower.Best)!.CongratulateWords[0], Label(ScreenFixture.Child(quiet.Canvas, "PraiseWord1"), "Text").Text);
        Assert.Equal(3, view.Counts.Count);
        Assert.Empty(rules.Counts);
    }

    [Fact]
    public void AnOpponentsSlapEndsWithTheNumberAndTheEarlierRecordColoursIt()
    {
        var red = new ColorSettings(new Colour(1f, 0f, 0f), Colour.Black);
        // Weak stands in both records, and the lookup takes the first match, so red must win over
        // White. The word list can stay empty because this flow shows no word.
        var colours = new UITextColors(
            [new ColorForRange([SlapPower.Weak], red), new ColorForRange([SlapPower.Weak, SlapPower.Best], White)],
            []);
        var presenter = new DamageTextPresenter(popups.Numbers, popups.Words, colours, fx.World.Random, fx.Log);

        presenter.ShowDamage(1250, SlapPower.Weak, null, () => events.Add("number end"));
        var number = Shown("DamageNumber");
        fx.Run(1.25f);

        Assert.Equal("-1250", Label(number, "Text").Text);
        Assert.Equal(red.Color, Label(number, "Text").Colour);
        Assert.Equal(["number end"], events);
        Assert.False(number.ActiveSelf);
    }

    [Fact]
    public void ANumberOnAPopupStillPlayingStartsItsClipAgain()
    {
        var popup = Popup("DamageNumber0");
        popup.Set("-10", Colour.White, Colour.Black);
        popup.OnPlayNextAnimation = () => events.Add("first play-next");
        popup.OnEndTextAnimation = () => events.Add("first end");
        // After 0.6 s the first clip has passed its play-next but not its end at about 1.25 s, so
        // "first end" is still pending when the popup is set again.
        fx.Run(0.6f);

        popup.Set("-1", Colour.White, Colour.Black);
        popup.OnPlayNextAnimation = () => events.Add("second play-next");
        popup.OnEndTextAnimation = () => events.Add("second end");
        // The second play-next comes between 0.4 s and 0.5 s after the second Set. A clip that had
        // merely run on would already be past that point and would not raise it again. The last
        // 0.75 s completes 1.25 s from the restart, and only the second end callback runs.
        fx.Run(0.4f);
        Assert.Equal(["first play-next"], events);
        fx.Run(0.1f);
        Assert.Equal(["first play-next", "second play-next"], events);
        fx.Run(0.75f);

        Assert.Equal(["first play-next", "second play-next", "second end"], events);
    }

    [Fact]
    public void AWordOnAPopupStillPlayingRunsBothEndsOldestFirstAtItsNextEnd()
    {
        var word = ScreenFixture.Child(fx.Canvas, "PraiseWord0");
        Popup("PraiseWord1").Owner.Destroy();
        fx.Frames(1);
        // A view with one popup leaves no other to choose, so the second Show has to reuse the one
        // that is still playing.
        var wordsOnOnePopup = new DamageWordView([word.GetComponent<UITextWithShadow>()!]);
        fx.Canvas.AddComponent(wordsOnOnePopup);

        wordsOnOnePopup.Show("Nice!", White, () => events.Add("first"));
        fx.Run(1f);
        wordsOnOnePopup.Show("Huge!", White, () => events.Add("second"));
        Assert.Equal("Huge!", Label(word, "Text").Text);
        // The second Show restarts the clip: 1.2 s later, which is 2.2 s after the first Show,
        // nothing has ended. Within the next 0.15 s a single end runs both callbacks in the order
        // of their Show calls, so the earlier caller is not lost.
        fx.Run(1.2f);
        Assert.Empty(events);
        fx.Run(0.15f);

        Assert.Equal(["first", "second"], events);
    }

    [Fact]
    public void AnEndWithNoCallbacksOnlyHidesThePopup()
    {
        var popup = Popup("PraiseWord0");
        popup.Set("Okay", Colour.White, Colour.Black);

        // Both clip events are called by hand with their callbacks unset, so a missing null check
        // in either would throw here.
        popup.EndTextAnimation();
        popup.PlayNextAnimation();

        Assert.False(popup.Owner.ActiveSelf);
    }

    /// <summary>
    /// Searches by prefix because the presenter draws which numbered popup to use. Only direct
    /// children of DamagePopups count and the first active one is returned, so call it while the
    /// popup is on show; it throws if there is none.
    /// </summary>
    private SceneObject Shown(string prefix)
    {
        var root = ScreenFixture.Child(fx.Canvas, "DamagePopups");
        foreach (var child in root.Children)
        {
            if (child.Name.StartsWith(prefix, StringComparison.Ordinal) && child.ActiveSelf)
            {
                return child;
            }
        }

        throw new InvalidOperationException($"no {prefix} popup is shown");
    }

    private UITextWithShadow Popup(string name) => ScreenFixture.Child(fx.Canvas, name).GetComponent<UITextWithShadow>()!;

    private static Engine.UI.Label Label(SceneObject popup, string name) => ScreenFixture.LabelOf(popup, name);
}
