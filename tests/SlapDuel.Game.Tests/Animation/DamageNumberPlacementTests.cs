using System.Numerics;
using SlapDuel.Content.Bodies;
using SlapDuel.Content.Clips;
using SlapDuel.Content.Screens;
using SlapDuel.Engine.Math;
using SlapDuel.Engine.Scenes;
using SlapDuel.Engine.UI;
using SlapDuel.Game.Tests.Scene;
using SlapDuel.Logic.Duel;
using SlapDuel.Presentation.Animations;
using SlapDuel.Presentation.UI;

namespace SlapDuel.Game.Tests.Animation;

/// <summary>
/// A slap's damage number shows over the fighter who took it, never over the one who gave it: every popup the number
/// can be drawn on, through the whole of its clip, from every camera the slap is seen through, with the real bodies,
/// clips, camera and popups.
/// </summary>
public sealed class DamageNumberPlacementTests
{
    // A four-digit damage, the widest number a slap shows; glyphs of the game's font are at most about 0.55 of its size wide.
    private const string WidestNumber = "-1250";
    private const float GlyphWidth = 0.55f;
    private const float Spacing = 16f;

    public enum View
    {
        /// <summary>The player slaps first in the round: the camera is still in the wide view of the coin toss.</summary>
        FirstSlap,
        ZoomedIn,

        /// <summary>The player's knock-out from the player's eyes: the camera steps aside and follows the fall.</summary>
        KnockOutZoomedIn,

        /// <summary>The opponent's slap, seen from in front of the player.</summary>
        Taken,
    }

    public static TheoryData<View, string, string, SlapPower> Slaps()
    {
        var data = new TheoryData<View, string, string, SlapPower>();
        foreach (var view in Enum.GetValues<View>())
        {
            for (var i = 0; i < BodyCatalog.OpponentNames.Count; i++)
            {
                var rating = i % 2 == 0 ? SlapPower.Best : SlapPower.Weak;
                data.Add(view, BodyCatalog.OpponentNames[i], BodyCatalog.PlayerNames[i % BodyCatalog.PlayerNames.Count], rating);
            }
        }

        return data;
    }

    [Theory]
    [MemberData(nameof(Slaps))]
    public void The_number_keeps_clear_of_the_fighter_who_slapped(View view, string opponent, string player, SlapPower rating)
    {
        var stage = new Stage(new SeededRandom(3));
        var canvas = stage.World.CreateObject("Canvas");
        canvas.AddComponent(new Canvas());
        var camera = stage.Camera();
        DamagePopupsScreen.Build(canvas, camera.Owner.Find(CameraClips.Rig));
        var config = AnimationConfig.Load(BodyClips.Controller);
        var user = new FighterAnimationDriver(config, stage.World.Random, stage.Log);
        var enemy = new FighterAnimationDriver(config, stage.World.Random, stage.Log);
        var headless = stage.Body(BodyCatalog.HeadlessName);
        var switcher = new HeadlessBodySwitcher(user, headless);
        camera.OnUserHeadInvisible += switcher.SwitchToHeadlessBody;
        camera.OnUserHeadVisible += switcher.SwitchToFullBody;
        var enemyBody = stage.Body(opponent);
        enemy.SetCharacter(enemyBody, destroyPrevious: true);
        var userBody = stage.Body(player);
        userBody.Hide();
        switcher.SetUserCharacter(userBody);

        camera.SetDefaultState();
        stage.Seconds(1.5f);
        var taken = view is View.Taken;
        var knockOut = view is View.KnockOutZoomedIn;
        if (view is not View.FirstSlap)
        {
            camera.PlayZoomOutAnimation(null);
            stage.Seconds(1.5f);
        }

        if (view is View.ZoomedIn or View.KnockOutZoomedIn)
        {
            camera.PlayZoomInAnimation(null);
            stage.Seconds(1.5f);
        }

        var (attacker, defender) = taken ? (enemy, user) : (user, enemy);
        var landed = false;
        attacker.PlaySlapForPower(rating, () =>
        {
            landed = true;
            if (knockOut)
            {
                defender.PlayKnockOutForPower(rating, null);
            }
            else
            {
                defender.PlayHitForPower(rating, null);
            }

            if (taken)
            {
                camera.PlayTakenHitAnimation(rating);
            }
            else
            {
                camera.PlayHitAnimation(rating);
            }

            if (knockOut)
            {
                camera.PlayKnockOutAnimation(userDown: false);
            }
        }, null);
        stage.Until(() => landed);

        var popups = stage.World.Objects.Where(o => o.GetComponent<UITextWithShadow>() is not null && o.Name.StartsWith("DamageNumber", StringComparison.Ordinal)).ToList();
        Assert.NotEmpty(popups);
        foreach (var popup in popups)
        {
            popup.GetComponent<UITextWithShadow>()!.Set(WidestNumber, Colour.White, Colour.Black);
        }

        var slapper = taken ? new[] { enemyBody.Owner } : new[] { userBody.Owner, headless.Owner };
        var slapped = taken ? new[] { userBody.Owner, headless.Owner } : new[] { enemyBody.Owner };
        var covered = new List<string>();
        for (var frame = 0; popups.Any(p => p.ActiveSelf); frame++)
        {
            if (frame % 4 == 0)
            {
                foreach (var popup in popups.Where(p => p.ActiveSelf))
                {
                    var over = PointsOverSlapper(stage.World, popup, slapper, slapped);
                    if (over > 0)
                    {
                        covered.Add($"{popup.Name} at {frame / 60f:0.00} s ({over} points)");
                    }
                }
            }

            stage.Step();
        }

        Assert.True(covered.Count == 0, $"the number covers the {(taken ? "opponent" : "player")} who slapped: {string.Join(", ", covered)}");
    }

    /// <summary>The points of the popup's text and shadow at which the slapping fighter, not the slapped one, is what the camera shows.</summary>
    private static int PointsOverSlapper(World world, SceneObject popup, SceneObject[] slapper, SceneObject[] slapped)
    {
        var wrong = CanvasRay.Shapes(slapper);
        var right = CanvasRay.Shapes(slapped);
        var over = 0;
        foreach (var label in popup.Find("Body")!.Children.Select(c => c.GetComponent<Label>()!))
        {
            var box = TextBox(label);
            for (var y = box.Y; y <= box.Y + box.Height; y += Spacing)
            {
                for (var x = box.X; x <= box.X + box.Width; x += Spacing)
                {
                    var (origin, direction) = CanvasRay.Through(world, new Vector2(x, y));
                    var w = CanvasRay.Distance(wrong, origin, direction);
                    var r = CanvasRay.Distance(right, origin, direction);
                    over += w is not null && (r is null || w < r) ? 1 : 0;
                }
            }
        }

        return over;
    }

    /// <summary>Where a centred label's glyphs can reach: as wide as its text at the widest glyphs, as tall as its font.</summary>
    private static Rect TextBox(Label label)
    {
        var s = MathF.Abs(label.ComputeScale().Y);
        var r = label.ComputeRect();
        var width = MathF.Min(r.Width, label.Text.Length * label.FontSize * GlyphWidth * s);
        var height = label.FontSize * s;
        return new Rect(r.Centre.X - (width / 2f), r.Centre.Y - (height / 2f), width, height);
    }
}
