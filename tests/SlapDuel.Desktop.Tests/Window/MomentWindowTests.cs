using System.Globalization;
using System.Numerics;
using SlapDuel.Presentation.Animations;
using SlapDuel.Content.Bodies;
using SlapDuel.Content.Camera;
using SlapDuel.Content.Clips;
using SlapDuel.Engine.Animation;
using SlapDuel.Engine.Math;
using SlapDuel.Engine.Scenes;
using SlapDuel.Engine.Storage;
using SlapDuel.Engine.UI;
using SlapDuel.Game.Tests.Scene;

namespace SlapDuel.Desktop.Tests.Window;

/// <summary>
/// The big moments of a fight in the real window. Each game is planned headless first, on the same seed and frame
/// time, to learn the frame of each moment and where the camera then puts the fighters; the window replays the same
/// presses and saves a picture of each of those frames.
/// </summary>
[Collection(WindowCollection.Name)]
public sealed class MomentWindowTests
{
    private const int Seed = 1;

    // Weak enough that the opponent slaps back a few times before the knock-out.
    private const int PowerLevel = 1;

    [WindowFact]
    public void A_round_shows_both_slaps_landing_the_knock_out_on_the_floor_and_the_winner()
    {
        var saved = new Dictionary<string, int> { ["power"] = PowerLevel, ["round"] = 3 };
        using var plan = Launch(saved);
        var moments = new List<Moment> { new("coin toss", plan.Frames, null) };
        plan.Press("HeadsButton");
        plan.RunUntil(() => plan.IsShown(GameDriver.Meter), "the force meter");
        plan.Step(20);
        moments.Add(new Moment("aiming", plan.Frames, null));
        Moment? player = null;
        Moment? opponent = null;
        Moment? knockOut = null;
        var camera = CameraAnimator(plan);
        var flash = plan.World.FindObject(CameraRig.FlashName)!.GetComponent<Animator>()!;
        var zoomedIn = false;
        PlayRound(plan, () =>
        {
            // Each moment is taken a few frames after its contact, once the head has snapped and the number is up;
            // the player's slap is the first one seen close up, from the player's eyes.
            zoomedIn |= camera.CurrentState.IsName(CameraClips.ZoomIn);
            if (player is null && zoomedIn && camera.CurrentState.Name.StartsWith("Shake", StringComparison.Ordinal))
            {
                plan.Step(4);
                player = new Moment("the player's slap", plan.Frames, Project(plan, OpponentBody(plan), BodyRig.Head));
            }

            if (opponent is null && flash.CurrentState.Name.StartsWith("Taken", StringComparison.Ordinal))
            {
                plan.Step(4);
                opponent = new Moment("the opponent's slap", plan.Frames, Project(plan, PlayerBody(plan), BodyRig.Head));
                var number = plan.World.Objects.First(o => o.ActiveInHierarchy && o.Name.StartsWith("DamageNumber", StringComparison.Ordinal));
                Assert.False(number.GetComponent<UiImage>()!.ComputeRect().Contains(opponent.Focus!.Value), "the damage number covers the player's slapped face");
            }

            if (knockOut is null && camera.CurrentState.IsName(CameraClips.KnockOut) && camera.CurrentState.NormalizedTime >= 1f)
            {
                knockOut = new Moment("knock-out", plan.Frames, Project(plan, OpponentBody(plan), BodyRig.Chest));
            }
        });
        Assert.True(player is not null && opponent is not null && knockOut is not null, $"the planned round lacks a moment (player {player}, opponent {opponent}, knock-out {knockOut}, frame {plan.Frames}): the seed no longer plays a strong slap back");
        plan.Step(60);
        Assert.True(plan.IsShown("WinView"));
        moments.AddRange([player!, opponent!, knockOut!, new Moment("win", plan.Frames, Project(plan, PlayerBody(plan), BodyRig.Head))]);

        foreach (var m in moments.Where(m => m.Focus is not null))
        {
            Assert.True(InsideFrame(m.Focus!.Value), $"at {m.Name} the fighter it is about is outside the picture, at {m.Focus}");
        }

        using var run = Shoot(plan, saved, moments);
        var pictures = moments.Select(m => (m, Picture: run.Screenshot(m.Frame))).ToList();
        foreach (var (m, picture) in pictures)
        {
            AssertGroundToTheBottom(picture, m.Name);
            if (m.Focus is { } focus)
            {
                // The fighter, not the sky, is drawn where the camera puts them.
                Assert.False(Picture.Near(picture.AtCanvas(focus.X, focus.Y), SkyOf(plan), 24), $"at {m.Name} the sky shows where the fighter should be");
            }
        }

        var taken = pictures.Single(p => p.m == opponent).Picture;
        var aiming = pictures.Single(p => p.m.Name == "aiming").Picture;
        Assert.True(RedEdge(taken) > RedEdge(aiming) + 0.25f, $"the strong slap taken shows no red edge ({RedEdge(taken):P0} against {RedEdge(aiming):P0} while aiming)");
    }

    [WindowFact]
    public void The_won_final_throws_its_confetti_over_the_dimmed_win_screen()
    {
        var saved = new Dictionary<string, int> { ["power"] = 6, ["round"] = 4, ["tournament"] = 2 };
        using var plan = Launch(saved);
        plan.Press("HeadsButton");
        Assert.Equal("WinView", plan.PlayFight(0.97f));
        plan.Step(90);
        var win = new Moment("final win", plan.Frames, null);
        var confetti = plan.World.FindObject(CameraRig.ConfettiName)!;
        Assert.True(confetti.ActiveInHierarchy);
        // The pieces drawn beside the win panel (those behind it are cut away).
        var pieces = new List<(Vector2 Centre, Colour Colour)>();
        foreach (var piece in confetti.Children.Select(c => c.GetComponent<UiImage>()!))
        {
            var r = piece.ComputeRect();
            if (r.Width > 0f && r.Height > 0f)
            {
                pieces.Add((r.Centre, piece.Colour));
            }
        }

        Assert.NotEmpty(pieces);
        using var run = Shoot(plan, saved, [win]);
        var picture = run.Screenshot(win.Frame);
        AssertGroundToTheBottom(picture, win.Name);

        // Under the win screen's veil the pieces' colours would be dimmed; over it they keep their own.
        var bright = pieces.Count(p => p.Centre.X is > 20f and < 1060f && p.Centre.Y is > 20f and < 1900f && Picture.Near(picture.AtCanvas(p.Centre.X, p.Centre.Y), p.Colour, 40));
        Assert.True(bright >= pieces.Count / 3, $"only {bright} of the {pieces.Count} confetti pieces beside the win panel show in their own colour");
    }

    [WindowTheory]
    [InlineData(1)]
    [InlineData(3)]
    public void Every_arena_has_ground_to_the_bottom_of_the_picture_from_the_wide_view(int tournament)
    {
        var saved = new Dictionary<string, int> { ["tournament"] = tournament };
        using var plan = Launch(saved);
        plan.Press("HeadsButton");
        plan.RunUntil(() => plan.IsShown(GameDriver.Meter), "the force meter");
        var aiming = new Moment("aiming", plan.Frames + 20, null);
        plan.Step(20);

        using var run = Shoot(plan, saved, [new Moment("coin toss", 5, null), aiming]);

        AssertGroundToTheBottom(run.Screenshot(5), "the coin toss");
        AssertGroundToTheBottom(run.Screenshot(aiming.Frame), "aiming");
    }

    private static GameDriver Launch(Dictionary<string, int> saved)
    {
        var preferences = new MemoryPreferences();
        foreach (var (key, value) in saved)
        {
            preferences.SetInt(key, value);
        }

        var plan = new GameDriver(Seed, preferences, configText: null, online: false).Launch();
        plan.Step(5);
        return plan;
    }

    /// <summary>Plays good slaps until the win screen, calling <paramref name="watch"/> before every frame.</summary>
    private static void PlayRound(GameDriver plan, Action watch)
    {
        float? last = null;
        for (var frame = 0; frame < GameDriver.DefaultMaxFrames && !plan.IsShown("WinView"); frame++)
        {
            Assert.False(plan.IsShown("ContinueView") || plan.IsShown("FailedView"), "the planned round was lost");
            watch();
            float? force = plan.IsShown(GameDriver.Meter) ? plan.MeterForce : null;
            if (force is > 0.9f && last is { } previous && previous != force)
            {
                plan.TouchScreen();
                last = null;
                continue;
            }

            last = force;
            plan.Step();
        }
    }

    private static HostRun Shoot(GameDriver plan, Dictionary<string, int> saved, IReadOnlyList<Moment> moments)
    {
        var frames = string.Join(",", moments.Select(m => m.Frame.ToString(CultureInfo.InvariantCulture)));
        // A smaller window than the default keeps the long rounds well inside the run's time limit on software rendering.
        var run = HostRun.Start(
            moments.Max(m => m.Frame) + 1,
            saved,
            "--Window:Width",
            "360",
            "--Window:Height",
            "640",
            "--Test:Seed",
            Seed.ToString(CultureInfo.InvariantCulture),
            "--Test:Input",
            plan.InputScript,
            "--Test:ScreenshotFrames",
            frames);
        Assert.True(run.ExitCode == 0, $"exit code {run.ExitCode}:\n{run.Output}");
        Assert.DoesNotContain("[error]", run.LogText);
        return run;
    }

    private static Animator CameraAnimator(GameDriver plan) => plan.World.FindObject(CameraRig.Name)!.GetComponent<Animator>()!;

    private static SceneObject PlayerBody(GameDriver plan) => ShownBody(plan, BodyCatalog.PlayerNames.Append(BodyCatalog.HeadlessName));

    private static SceneObject OpponentBody(GameDriver plan) => ShownBody(plan, BodyCatalog.OpponentNames);

    private static SceneObject ShownBody(GameDriver plan, IEnumerable<string> templates)
    {
        var names = templates.ToHashSet();
        return plan.World.Objects.First(o => o.ActiveInHierarchy && !o.IsDestroyed && o.GetComponent<CharacterAnimationsController>() is not null && names.Contains(o.Name));
    }

    /// <summary>Where a joint of a body shows on the canvas through the fight camera.</summary>
    private static Vector2 Project(GameDriver plan, SceneObject body, string joint) =>
        CanvasProjection.Project(plan.World, body.Find(joint)!.Position) ?? new Vector2(float.NaN, float.NaN);

    private static bool InsideFrame(Vector2 p) => CanvasProjection.IsInside(p, 60f);

    private static Colour SkyOf(GameDriver plan) => plan.World.CurrentScene.RenderSettings.Skybox[0];

    /// <summary>No row at the bottom of the picture is the sky's horizon colour or the window's black: the ground reaches the edge.</summary>
    private static void AssertGroundToTheBottom(Picture picture, string moment)
    {
        for (var y = picture.Height - 6; y < picture.Height; y++)
        {
            var plain = 0;
            for (var x = 0; x < picture.Width; x++)
            {
                var p = picture[x, y];
                var sky = p.B > p.R + 40 && p.B > 180;
                var black = p.R + p.G + p.B < 12;
                plain += sky || black ? 1 : 0;
            }

            Assert.True(plain < picture.Width / 2, $"at {moment}, row {y} at the bottom is background, not ground");
        }
    }

    /// <summary>The share of the picture's outer rim that is strongly red.</summary>
    private static float RedEdge(Picture picture)
    {
        var band = picture.Width / 45;
        var red = 0;
        var total = 0;
        for (var y = 0; y < picture.Height; y += 2)
        {
            for (var x = 0; x < picture.Width; x += 2)
            {
                var rim = x < band || y < band || x >= picture.Width - band || y >= picture.Height - band;
                if (!rim)
                {
                    continue;
                }

                total++;
                var p = picture[x, y];
                red += p.R > 150 && p.R > p.G * 2 && p.R > p.B * 2 ? 1 : 0;
            }
        }

        return red / (float)total;
    }

    private sealed record Moment(string Name, int Frame, Vector2? Focus);
}
