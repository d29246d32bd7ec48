using System.Numerics;
using SlapDuel.Engine.Animation;
using SlapDuel.Logic.Duel;
using SlapDuel.Presentation.Animations;

namespace SlapDuel.Content.Clips;

/// <summary>
/// The fight camera's state machines. The rig's pose moves in "Rig", the player's hit shakes ride on "Rig/Shake" on
/// top of whatever pose the camera holds, the jolts of slaps the player takes on "Rig/Shake/Jolt" (a machine of their
/// own, so the pose machine stays in the state the turns look for), and the lens carries the field of view. Every
/// pose track glides in from wherever the camera was, so each state can be entered from any other without a jump.
/// </summary>
public static class CameraClips
{
    public const string Rig = "Rig";
    public const string Shake = Rig + "/Shake";
    public const string Jolt = Shake + "/Jolt";
    public const string Lens = Jolt + "/Lens";

    public const string Idle = CameraAnimationsController.IdleState;
    public const string ZoomIn = CameraAnimationsController.ZoomInState;
    public const string ZoomOut = CameraAnimationsController.ZoomOutState;
    public const string Win = "Win";
    public const string KnockOut = CameraAnimationsController.KnockOutState;
    public const string UserKnockOut = CameraAnimationsController.UserKnockOutState;
    public const string ShakeLight = "ShakeLight";
    public const string ShakeMedium = "ShakeMedium";
    public const string ShakeHeavy = "ShakeHeavy";
    public const string ShakeCritical = "ShakeCritical";

    /// <summary>The wide view over the player's right shoulder, with both fighters in it.</summary>
    public static readonly Vector3 WidePosition = new(2.5f, 2.2f, 2.6f);

    /// <summary>The player's eye line, looking at the opponent's face.</summary>
    public static readonly Vector3 EyePosition = new(0.05f, 1.84f, 0.6f);

    /// <summary>
    /// In front of the player on the side the opponent slaps from: the palm lands on the cheek turned this way, and
    /// the head snaps round to show the flushed cheek; the player's head sits above the damage numbers.
    /// </summary>
    public static readonly Vector3 FacePosition = new(-1.6f, 2.1f, -1.3f);

    /// <summary>Beside the player, looking down at where a knocked-out opponent lands.</summary>
    public static readonly Vector3 DownedPosition = new(-2.35f, 2.55f, 1.05f);

    /// <summary>Beside the table, looking down at where the knocked-out player lands.</summary>
    public static readonly Vector3 UserDownedPosition = new(0.55f, 3.9f, -2.3f);

    private const float WideFov = 46f;
    private const float FaceFov = 47f;
    private const float DownedFov = 50f;
    private const float UserDownedFov = 60f;
    private const float EyeFov = 56f;
    private const string EndEvent = CameraAnimationsController.EndAnimationEvent;
    private const string HeadVisible = CameraAnimationsController.HeadVisibleEvent;
    private const string HeadInvisible = CameraAnimationsController.HeadInvisibleEvent;

    private static readonly Vector3 WideTarget = new(0f, 1.35f, -0.25f);
    private static readonly Vector3 EyeTarget = new(0f, 1.7f, -0.4f);
    private static readonly Vector3 ShoulderPosition = new(0.75f, 2.0f, 1.25f);
    private static readonly Vector3 ShoulderTarget = new(0f, 1.6f, -0.4f);
    private static readonly Vector3 FaceTarget = new(0.05f, 1.45f, 0.3f);
    private static readonly Vector3 DownedTarget = new(-0.45f, 0.45f, -1.25f);
    private static readonly Vector3 UserDownedTarget = new(0.7f, 0.2f, 1.5f);
    private static readonly Vector3 Champion = new(0f, 1.5f, 0.4f);

    private static readonly Lazy<AnimatorController> Shared = new(Build);

    private static readonly Lazy<AnimatorController> SharedJolts = new(BuildJolts);

    public static AnimatorController Controller => Shared.Value;

    /// <summary>The jolts of the slaps the player takes, by <see cref="CameraAnimationsController.TakenHitState"/>; strong ones only.</summary>
    public static AnimatorController Jolts => SharedJolts.Value;

    /// <summary>The rig's rotation in the wide view.</summary>
    public static Quaternion WideRotation => Euler(LookAt(WidePosition, WideTarget));

    /// <summary>Euler angles (degrees: pitch, yaw, roll 0) that turn a camera at <paramref name="from"/> to look at <paramref name="to"/>.</summary>
    public static Vector3 LookAt(Vector3 from, Vector3 to)
    {
        var d = to - from;
        const float ToDegrees = 180f / MathF.PI;
        var yaw = MathF.Atan2(-d.X, -d.Z) * ToDegrees;
        var pitch = MathF.Atan2(d.Y, MathF.Sqrt((d.X * d.X) + (d.Z * d.Z))) * ToDegrees;
        return new Vector3(pitch, yaw, 0f);
    }

    private static Quaternion Euler(Vector3 degrees)
    {
        const float ToRadians = MathF.PI / 180f;
        return Quaternion.CreateFromYawPitchRoll(degrees.Y * ToRadians, degrees.X * ToRadians, degrees.Z * ToRadians);
    }

    private static AnimatorController Build()
    {
        var controller = new AnimatorController("FightCamera");
        controller.AddBool(CameraAnimationsController.WinParameter);
        controller.AddState(IdleClip(), isDefault: true);
        controller.AddState(ZoomInClip());
        controller.AddState(ZoomOutClip());
        controller.AddState(WinClip());
        controller.AddState(KnockOutClip());
        controller.AddState(UserKnockOutClip());
        controller.AddState(ShakeClip(ShakeLight, Shake, 0.4f, 1.4f, 0.02f, 5));
        controller.AddState(ShakeClip(ShakeMedium, Shake, 0.55f, 3f, 0.05f, 6));
        controller.AddState(ShakeClip(ShakeHeavy, Shake, 0.75f, 4.8f, 0.09f, 7));
        controller.AddState(ShakeClip(ShakeCritical, Shake, 1.1f, 7.5f, 0.15f, 9));
        foreach (var state in controller.States)
        {
            // A shake moves only the shake offset; the pose it plays on stays where it is.
            state.WriteDefaults = !state.Name.StartsWith("Shake", StringComparison.Ordinal);
        }

        controller.AddAnyStateTransition(Win, 0f, AnimatorCondition.IsTrue(CameraAnimationsController.WinParameter));
        return controller;
    }

    private static AnimatorController BuildJolts()
    {
        // The jolt machine sits on the jolt object itself, so its tracks have the empty path.
        var controller = new AnimatorController("TakenHits");
        controller.AddState(new AnimationClip("Still", 0.1f), isDefault: true);
        controller.AddState(ShakeClip(CameraAnimationsController.TakenHitState(SlapPower.Middle), string.Empty, 0.35f, 1.2f, 0.015f, 4));
        controller.AddState(ShakeClip(CameraAnimationsController.TakenHitState(SlapPower.Middle2), string.Empty, 0.4f, 1.8f, 0.025f, 5));
        controller.AddState(ShakeClip(CameraAnimationsController.TakenHitState(SlapPower.High), string.Empty, 0.5f, 2.8f, 0.04f, 6));
        controller.AddState(ShakeClip(CameraAnimationsController.TakenHitState(SlapPower.Best), string.Empty, 0.6f, 3.8f, 0.06f, 7));
        controller.AddState(ShakeClip(CameraAnimationsController.TakenHitState(SlapPower.Critical), string.Empty, 0.8f, 5.5f, 0.09f, 8));
        return controller;
    }

    private static AnimationClip IdleClip()
    {
        var clip = new AnimationClip(Idle, 0.9f).Event(0f, HeadVisible);
        clip.Position(Rig).FromEntry().Key(0.9f, WidePosition);
        clip.Rotation(Rig).FromEntry().Key(0.9f, LookAt(WidePosition, WideTarget));
        clip.FieldOfView(Lens).FromEntry().Key(0.9f, WideFov);
        return clip;
    }

    private static AnimationClip ZoomInClip()
    {
        var clip = new AnimationClip(ZoomIn, 1.1f).Event(0.82f, HeadInvisible).Event(1.1f, EndEvent);
        clip.Position(Rig).FromEntry().Key(0.55f, ShoulderPosition).Key(1.1f, EyePosition);
        clip.Rotation(Rig).FromEntry().Key(0.55f, LookAt(ShoulderPosition, ShoulderTarget)).Key(1.1f, LookAt(EyePosition, EyeTarget));
        clip.FieldOfView(Lens).FromEntry().Key(0.55f, 54f).Key(1.1f, EyeFov);
        return clip;
    }

    /// <summary>Backs out of the player's eyes (or swings from wherever it was) round to the front of the player's face.</summary>
    private static AnimationClip ZoomOutClip()
    {
        var clip = new AnimationClip(ZoomOut, 1f).Event(0.25f, HeadVisible).Event(1f, EndEvent);
        var aside = new Vector3(-0.85f, 2.15f, 0.2f);
        clip.Position(Rig).FromEntry().Key(0.25f, aside, Curve.EaseOut).Key(1f, FacePosition);
        clip.Rotation(Rig).FromEntry().Key(0.25f, LookAt(aside, FaceTarget), Curve.EaseOut).Key(1f, LookAt(FacePosition, FaceTarget));
        clip.FieldOfView(Lens).FromEntry().Key(1f, FaceFov);
        return clip;
    }

    /// <summary>
    /// Steps out of the player's eyes to their side and follows the knocked-out opponent down to the floor, then holds
    /// on the downed body.
    /// </summary>
    private static AnimationClip KnockOutClip()
    {
        var clip = new AnimationClip(KnockOut, 1.6f).Event(0.2f, HeadVisible);
        var aside = new Vector3(-0.9f, 2.05f, 0.75f);
        var falling = new Vector3(-1.8f, 2.35f, 0.95f);
        var fallingTarget = new Vector3(-0.2f, 1.0f, -0.9f);
        clip.Position(Rig).FromEntry().Key(0.2f, aside, Curve.EaseOut).Key(0.8f, falling).Key(1.6f, DownedPosition);
        clip.Rotation(Rig).FromEntry().Key(0.2f, LookAt(aside, EyeTarget), Curve.EaseOut).Key(0.8f, LookAt(falling, fallingTarget)).Key(1.6f, LookAt(DownedPosition, DownedTarget));
        clip.FieldOfView(Lens).FromEntry().Key(0.8f, 54f).Key(1.6f, DownedFov);
        return clip;
    }

    /// <summary>Swings round to the champion's front and sweeps slowly from side to side.</summary>
    private static AnimationClip WinClip()
    {
        var clip = new AnimationClip(Win, 9.2f, loop: true).Event(0.3f, HeadVisible);
        var position = clip.Position(Rig).FromEntry();
        var rotation = clip.Rotation(Rig).FromEntry();
        var sweep = new[] { (1.2f, 130f), (3.2f, 180f), (5.2f, 230f), (7.2f, 180f), (9.2f, 130f) };
        foreach (var (time, degrees) in sweep)
        {
            var angle = degrees * MathF.PI / 180f;
            var at = Champion + new Vector3(2.7f * MathF.Sin(angle), 0.7f, 2.7f * MathF.Cos(angle));
            var look = LookAt(at, Champion);
            position.Key(time, at);
            rotation.Key(time, new Vector3(look.X, degrees, 0f));
        }

        clip.FieldOfView(Lens).FromEntry().Key(1.2f, 56f);
        return clip;
    }

    /// <summary>Pulls back from the player's face and follows the player down to the floor behind them.</summary>
    private static AnimationClip UserKnockOutClip()
    {
        var clip = new AnimationClip(UserKnockOut, 1.5f);
        var falling = new Vector3(-0.3f, 2.9f, -1.9f);
        var fallingTarget = new Vector3(0.2f, 1.0f, 0.9f);
        clip.Position(Rig).FromEntry().Key(0.6f, falling).Key(1.5f, UserDownedPosition);
        clip.Rotation(Rig).FromEntry().Key(0.6f, LookAt(falling, fallingTarget)).Key(1.5f, LookAt(UserDownedPosition, UserDownedTarget));
        clip.FieldOfView(Lens).FromEntry().Key(1.5f, UserDownedFov);
        return clip;
    }

    /// <summary>A jolt of the object at <paramref name="path"/> that dies away over <paramref name="duration"/>, with a push toward the slapped face.</summary>
    private static AnimationClip ShakeClip(string name, string path, float duration, float degrees, float push, int swings)
    {
        var clip = new AnimationClip(name, duration);
        var rotation = clip.Rotation(path).Key(0f, Vector3.Zero);
        var position = clip.Position(path).Key(0f, Vector3.Zero);
        for (var i = 1; i <= swings; i++)
        {
            var t = duration * i / (swings + 1);
            var fade = 1f - ((float)i / (swings + 1));
            var sign = i % 2 == 0 ? -1f : 1f;
            rotation.Key(t, new Vector3(0.6f * degrees * fade * sign, -0.5f * degrees * fade * sign, degrees * fade * sign), i == 1 ? Curve.EaseOut : Curve.Smooth);
            position.Key(t, new Vector3(0.2f * push * fade * sign, 0f, -push * fade * fade), i == 1 ? Curve.EaseOut : Curve.Smooth);
        }

        rotation.Key(duration, Vector3.Zero);
        position.Key(duration, Vector3.Zero);
        return clip;
    }
}
