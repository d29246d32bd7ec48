using System.Numerics;
using SlapDuel.Content.Screens;
using SlapDuel.Engine.Math;
using SlapDuel.Engine.Scenes;
using SlapDuel.Engine.UI;
using SlapDuel.Logic.Progress;
using SlapDuel.Presentation.UI;
using SlapDuel.Presentation.UI.Upgrades;

namespace SlapDuel.Game.Tests.Screens;

/// <summary>
/// Nothing that carries information is covered by something drawn with it: the padlock of a locked upgrade, the fault
/// markers flying in, the damage numbers and the praise words, each followed through its animation frame by frame.
/// </summary>
public class ScreenLayoutTests
{
    // The widest texts the popups show: a four-digit damage, and the longest praise word of the feedback settings.
    private const string WidestNumber = "-1250";
    private const string WidestWord = "Butterfingers!";

    // Glyphs of the game's font are at most about this wide, in parts of the font size.
    private const float GlyphWidth = 0.55f;

    private readonly ScreenFixture fx = new();
    private readonly FightDisplay display;
    private readonly UITextWithShadow[] numbers;
    private readonly UITextWithShadow[] words;

    // Stands in for the fight camera's rig: the popups take their places from the view it is in.
    private readonly SceneObject rig;

    public ScreenLayoutTests()
    {
        display = FightDisplayScreen.Build(fx.Canvas);
        rig = fx.World.CreateObject("Rig");
        DamagePopupsScreen.Build(fx.Canvas, rig);
        var popups = new List<UITextWithShadow>();
        ScreenFixture.Child(fx.Canvas, "DamagePopups").GetComponentsInChildren(popups);
        numbers = popups.Where(p => p.Owner.Name.StartsWith("DamageNumber", StringComparison.Ordinal)).ToArray();
        words = popups.Where(p => p.Owner.Name.StartsWith("PraiseWord", StringComparison.Ordinal)).ToArray();
        Assert.NotEmpty(numbers);
        Assert.NotEmpty(words);
    }

    public static TheoryData<UpgradeType> Upgrades => new() { UpgradeType.Power, UpgradeType.Stamina, UpgradeType.OfflineEarnings };

    [Theory]
    [MemberData(nameof(Upgrades))]
    public void A_locked_upgrades_padlock_leaves_its_title_level_and_price_in_view(UpgradeType type)
    {
        var bar = UpgradeBarScreen.Build(fx.Canvas);
        bar.Init();
        bar.Show();
        bar.ShowOnlineEarnings();
        bar.SetUpgradeInfo(type, 12000, 17, available: false, highlight: false);
        fx.Frames(1);

        var button = ScreenFixture.Child(fx.Canvas, type.ToString());
        var padlock = Box(ScreenFixture.Child(button, "LockIcon").GetComponent<UiElement>()!);
        foreach (var name in new[] { "Title", "LevelCaption", "Level", "PricePill" })
        {
            var element = ScreenFixture.Child(button, name).GetComponent<UiElement>()!;
            var covered = element is Label label ? TextBox(label) : Box(element);
            Assert.False(Overlap(padlock, covered), $"the padlock {padlock} covers the {name} {covered}");
        }
    }

    [Theory]
    [InlineData(0)]
    [InlineData(99999)]
    [InlineData(int.MaxValue)]
    public void Every_digit_of_the_balance_stays_inside_its_pill_and_the_pill_clear_of_the_fault_rows(int coins)
    {
        display.Coins.SetCoins(coins);
        fx.Frames(1);

        var pill = ScreenFixture.Child(fx.Canvas, "Coins").GetComponent<UiImage>()!;
        var pillBox = Box(pill);
        var icon = Box(ScreenFixture.Child(pill.Owner, "CoinIcon").GetComponent<UiElement>()!);
        var amount = ScreenFixture.LabelOf(pill.Owner, "Amount");
        var start = amount.ComputeRect().X;
        var end = start + (amount.Text.Length * amount.FontSize * GlyphWidth);
        Assert.True(start >= icon.X + icon.Width, $"the number starting at {start} runs under the coin icon {icon}");
        Assert.True(end <= pillBox.X + pillBox.Width - (pill.CornerRadius / 2f), $"the number ending at {end} runs past its pill {pillBox}");
        Assert.True(icon.X >= pillBox.X + (pill.CornerRadius / 2f), $"the coin icon {icon} sticks out of its pill {pillBox}");
        foreach (var row in new[] { "UserFaults", "EnemyFaults" })
        {
            var rowBox = Box(ScreenFixture.Child(fx.Canvas, row).GetComponent<UiElement>()!);
            Assert.False(Overlap(pillBox, rowBox), $"the pill {pillBox} covers {row} {rowBox}");
        }
    }

    [Fact]
    public void Fault_markers_numbers_and_words_never_cover_one_another_nor_the_coins_and_the_fault_rows()
    {
        // The pill at its widest: a balance of every digit an int has.
        display.Coins.SetCoins(int.MaxValue);
        fx.Frames(1);
        var fixedInfo = new[]
        {
            ("the coin balance", Box(ScreenFixture.Child(fx.Canvas, "Coins").GetComponent<UiElement>()!)),
            ("the player's fault row", Box(ScreenFixture.Child(fx.Canvas, "UserFaults").GetComponent<UiElement>()!)),
            ("the opponent's fault row", Box(ScreenFixture.Child(fx.Canvas, "EnemyFaults").GetComponent<UiElement>()!)),
        };

        // As at a foul's contact: the marker lights up as the number shows; the word follows at the number's play-next;
        // from every camera view, each with its own places.
        foreach (var view in DamagePopupsScreen.Views)
        {
            rig.LocalPosition = view;
            for (var fault = 0; fault < 2; fault++)
            {
                foreach (var number in numbers)
                {
                    foreach (var word in words)
                    {
                        display.UserFaults.ResetFault();
                        display.EnemyFaults.ResetFault();
                        fx.Frames(1);
                        display.UserFaults.ActivateFault(fault);
                        display.EnemyFaults.ActivateFault(fault);
                        number.OnPlayNextAnimation = () => word.Set(WidestWord, Colour.White, Colour.Black);
                        number.Set(WidestNumber, Colour.White, Colour.Black);
                        for (var frame = 0; frame < 150; frame++)
                        {
                            fx.Frames(1);
                            var texts = Shown(number, word);
                            foreach (var marker in Markers())
                            {
                                foreach (var (what, box) in texts)
                                {
                                    Assert.False(Overlap(marker, box), $"from {view}, frame {frame}: a fault marker {marker} covers {what} {box}");
                                }
                            }

                            if (texts.Count == 2)
                            {
                                Assert.False(Overlap(texts[0].Box, texts[1].Box), $"from {view}, frame {frame}: the number {texts[0].Box} and the word {texts[1].Box} overlap");
                            }

                            foreach (var (what, box) in texts)
                            {
                                foreach (var (info, infoBox) in fixedInfo)
                                {
                                    Assert.False(Overlap(box, infoBox), $"from {view}, frame {frame}: {what} {box} covers {info} {infoBox}");
                                }
                            }
                        }
                    }
                }
            }
        }
    }

    private static List<(string What, Rect Box)> Shown(UITextWithShadow number, UITextWithShadow word)
    {
        var shown = new List<(string, Rect)>();
        if (number.Owner.ActiveInHierarchy)
        {
            shown.Add(("the damage number", TextBox(ScreenFixture.LabelOf(number.Owner, "Text"))));
        }

        if (word.Owner.ActiveInHierarchy)
        {
            shown.Add(("the praise word", TextBox(ScreenFixture.LabelOf(word.Owner, "Text"))));
        }

        return shown;
    }

    private IEnumerable<Rect> Markers()
    {
        foreach (var o in fx.World.Objects)
        {
            if (o.Name == "Fault" && o.ActiveInHierarchy && o.GetComponent<UiImage>() is { } disc)
            {
                yield return Box(disc);
            }
        }
    }

    /// <summary>An element's rectangle as drawn, with its own and its parents' scale.</summary>
    private static Rect Box(UiElement e) => e.ComputeRect();

    /// <summary>Where a centred label's glyphs can reach: as wide as its text at the widest glyphs, as tall as its font.</summary>
    private static Rect TextBox(Label label)
    {
        var s = MathF.Abs(label.ComputeScale().Y);
        var r = label.ComputeRect();
        var width = MathF.Min(r.Width, label.Text.Length * label.FontSize * GlyphWidth * s);
        return Around(r.Centre, new Vector2(width, label.FontSize * s));
    }

    private static Rect Around(Vector2 centre, Vector2 size) => new(centre.X - (size.X / 2f), centre.Y - (size.Y / 2f), size.X, size.Y);

    private static bool Overlap(Rect a, Rect b) =>
        a.X < b.X + b.Width && b.X < a.X + a.Width && a.Y < b.Y + b.Height && b.Y < a.Y + a.Height;
}
