/*
 * Wins the final of tournament 2 and then follows the confetti frame by frame, comparing the
 * rectangle of each visible piece with those of the win panel and its header. The collect button
 * is pressed during the run, so the frames after it, when the panel goes away, are covered too.
 */
using SlapDuel.Content.Camera;
using SlapDuel.Engine.Storage;
using SlapDuel.Engine.UI;

namespace SlapDuel.Game.Tests.Scene;

/// <summary>The won final's confetti in scene "Main": it flutters over the dimmed screen but never over the win panel (its title header included), with its caption, reward and buttons.</summary>
public sealed class WinConfettiTests
{
    [Fact]
    public void The_confetti_passes_behind_the_win_panel_and_flutters_round_it()
    {
        var saved = new MemoryPreferences();
        saved.SetInt("power", 6);
        saved.SetInt("round", 4);
        saved.SetInt("tournament", 2);
        using var game = new GameDriver(1, saved, configText: null, online: false).Launch();
        game.Step(5);
        game.Press("HeadsButton");
        Assert.Equal("WinView", game.PlayFight(0.97f));

        var confetti = game.World.FindObject(CameraRig.ConfettiName)!;
        var panel = game.World.FindObject("WinView")!.Find("Panel")!.GetComponent<UiElement>()!;
        var header = panel.Owner.Find("Header")!.GetComponent<UiElement>()!;
        var pieces = confetti.Children.Select(c => c.GetComponent<UiImage>()!).ToList();
        var beside = 0;

        // A whole loop of the fall, and the collect's delayed hide after it.
        for (var frame = 0; frame < 240; frame++)
        {
            // Leaves 40 frames after the press, in which the confetti must still be active even
            // once the panel is hidden.
            if (frame == 200)
            {
                game.Press("WinView/Panel/CollectCoinButton");
            }

            game.Step();
            Assert.True(confetti.ActiveInHierarchy);
            // A hidden panel covers nothing, so there is nothing left to overlap.
            if (!panel.IsActiveAndEnabled)
            {
                continue;
            }

            foreach (var piece in pieces)
            {
                var r = piece.ComputeRect();
                // A piece without area is not visible; it is neither compared nor counted.
                if (r.Width <= 0f || r.Height <= 0f)
                {
                    continue;
                }

                beside++;
                foreach (var part in new[] { panel, header })
                {
                    var p = part.ComputeRect();
                    // The comparisons are strict, so touching edges are allowed: a piece spanning
                    // 0 to 10 beside a panel that starts at 10 does not overlap it.
                    var overlap = r.X < p.X + p.Width && p.X < r.X + r.Width && r.Y < p.Y + p.Height && p.Y < r.Y + r.Height;
                    Assert.False(overlap, $"frame {frame}: the confetti piece {piece.Owner.Name} {r} is drawn over the win panel's {part.Owner.Name} {p}");
                }
            }
        }

        // Without this count the test would also pass if every piece were skipped.
        Assert.True(beside > 0, "no confetti shows beside the win panel");
    }
}
