using System.Numerics;
using SlapDuel.Content.Clips;
using SlapDuel.Content.Screens;
using SlapDuel.Engine.Animation;
using SlapDuel.Engine.Math;
using SlapDuel.Engine.Scenes;
using SlapDuel.Engine.UI;
using SlapDuel.Presentation.Animations;
using SlapDuel.Presentation.UI;

namespace SlapDuel.Content.Camera;

/// <summary>
/// Builds the fight camera: "FightCamera" (state machine and controller) / "Rig" (the view) / "Shake" (hit jolts) /
/// "Jolt" (jolts of the slaps the player takes) / "Lens" (the engine camera); and the canvas "FightOverlay", drawn
/// above every screen of the game but below the adverts, with the red edge flash of a strong slap taken and the won
/// final's confetti (both hidden until then).
/// </summary>
public static class CameraRig
{
    public const string Name = "FightCamera";
    public const string OverlayName = "FightOverlay";
    public const string ConfettiName = "Confetti";
    public const string FlashName = "HitFlash";

    /// <summary>Above the game's own canvas, below the adverts' overlay.</summary>
    public const int OverlaySortOrder = 100;

    private static readonly string[] ConfettiColours = ["#FF4F5E", "#FFD23F", "#3BCEAC", "#4D9DE0", "#F78FE0", "#FFFFFF", "#9B5DE5"];

    public static CameraAnimationsController Build(World world, CameraHitSettings hitSettings)
    {
        var root = world.CreateObject(Name);
        var rig = world.CreateObject("Rig", root);
        rig.LocalPosition = CameraClips.WidePosition;
        rig.LocalRotation = CameraClips.WideRotation;
        var shake = world.CreateObject("Shake", rig);
        var jolt = world.CreateObject("Jolt", shake);
        var lens = world.CreateObject("Lens", jolt);
        lens.AddComponent(new Engine.Scenes.Camera { FieldOfView = 50f, Near = 0.05f, Far = 120f });

        var overlay = world.CreateObject(OverlayName);
        overlay.AddComponent(new Canvas { SortOrder = OverlaySortOrder });
        var flash = BuildFlash(overlay);
        var confetti = BuildConfetti(overlay);
        var takenHits = new TakenHitFeedback(jolt.AddComponent(new Animator(CameraClips.Jolts)), flash.AddComponent(new Animator(HitFlashClips.Controller)));
        var animator = root.AddComponent(new Animator(CameraClips.Controller));
        return root.AddComponent(new CameraAnimationsController(animator, hitSettings, confetti, takenHits, world.Log));
    }

    /// <summary>
    /// Lets the confetti pass behind <paramref name="panel"/> (the win screen's, with the <paramref name="parts"/> that
    /// stand out of it) while it shows, so its text and buttons stay clear; everywhere else the pieces still flutter
    /// over the dimmed screen.
    /// </summary>
    public static void KeepConfettiBehind(World world, UiElement panel, params UiElement[] parts)
    {
        var confetti = world.FindObject(OverlayName)!.Find(ConfettiName)!;
        var pieces = new UiImage[ConfettiClips.Pieces];
        for (var i = 0; i < pieces.Length; i++)
        {
            pieces[i] = confetti.Find(ConfettiClips.PiecePath(i))!.GetComponent<UiImage>()!;
        }

        confetti.AddComponent(new ClearOfPanel(pieces, panel, parts));
    }

    /// <summary>Red bands along the four edges, a strong one at the rim and a soft one inside it, clear until a flash.</summary>
    private static SceneObject BuildFlash(SceneObject overlay)
    {
        var flash = ScreenKit.Layer(overlay, FlashName).Owner;
        for (var band = 0; band < HitFlashClips.Bands.Length; band++)
        {
            var (name, depth) = HitFlashClips.Bands[band];
            var clear = HitFlashClips.Red with { A = 0f };
            Edge(flash, name + "Top", clear, new Vector2(0f, 0f), new Vector2(1f, 0f), new Vector2(0.5f, 0f), new Vector2(0f, depth));
            Edge(flash, name + "Bottom", clear, new Vector2(0f, 1f), new Vector2(1f, 1f), new Vector2(0.5f, 1f), new Vector2(0f, depth));
            Edge(flash, name + "Left", clear, new Vector2(0f, 0f), new Vector2(0f, 1f), new Vector2(0f, 0.5f), new Vector2(depth, 0f));
            Edge(flash, name + "Right", clear, new Vector2(1f, 0f), new Vector2(1f, 1f), new Vector2(1f, 0.5f), new Vector2(depth, 0f));
        }

        return flash;
    }

    private static void Edge(SceneObject flash, string name, Colour colour, Vector2 anchorMin, Vector2 anchorMax, Vector2 pivot, Vector2 size)
    {
        var edge = ScreenKit.Node(flash, name).AddComponent(new UiImage { Colour = colour, RaycastTarget = false });
        edge.AnchorMin = anchorMin;
        edge.AnchorMax = anchorMax;
        edge.Pivot = pivot;
        edge.SizeDelta = size;
    }

    private static SceneObject BuildConfetti(SceneObject overlay)
    {
        var confetti = ScreenKit.Layer(overlay, ConfettiName).Owner;
        for (var i = 0; i < ConfettiClips.Pieces; i++)
        {
            var lane = ConfettiClips.Lane(i);
            var piece = ScreenKit.Image(confetti, ConfettiClips.PiecePath(i), ScreenKit.Centre, new Vector2(lane.X, 0f), ConfettiClips.PieceSize(i), Colour.FromHex(ConfettiColours[i % ConfettiColours.Length]), ImageShape.Rectangle);
            piece.RaycastTarget = false;
        }

        confetti.AddComponent(new Animator(ConfettiClips.Controller));
        confetti.SetActive(false);
        return confetti;
    }
}
