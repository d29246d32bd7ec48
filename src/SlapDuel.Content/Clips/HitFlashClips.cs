using SlapDuel.Presentation.Animations;
using SlapDuel.Engine.Animation;
using SlapDuel.Engine.Math;
using SlapDuel.Logic.Duel;

namespace SlapDuel.Content.Clips;

/// <summary>The red edge flash of a strong slap the player takes, brighter and longer the harder the slap.</summary>
public static class HitFlashClips
{
    public static readonly Colour Red = Colour.FromHex("#E0182D");

    /// <summary>Nested bands along each edge, each deeper and fainter than the one before (canvas units deep), so the red fades inwards.</summary>
    public static readonly (string Name, float Depth)[] Bands = [("Rim", 26f), ("Edge", 70f), ("Glow", 130f), ("Haze", 220f)];

    private static readonly float[] BandStrength = [0.7f, 0.4f, 0.22f, 0.12f];

    private static readonly string[] Edges = ["Top", "Bottom", "Left", "Right"];

    private static readonly Lazy<AnimatorController> Shared = new(Build);

    public static AnimatorController Controller => Shared.Value;

    private static AnimatorController Build()
    {
        var controller = new AnimatorController("HitFlash");
        controller.AddState(new AnimationClip("Still", 0.1f), isDefault: true);
        controller.AddState(Flash(SlapPower.High, 0.4f, 0.5f));
        controller.AddState(Flash(SlapPower.Best, 0.6f, 0.6f));
        controller.AddState(Flash(SlapPower.Critical, 0.85f, 0.8f));
        return controller;
    }

    private static AnimationClip Flash(SlapPower rating, float peak, float duration)
    {
        var clip = new AnimationClip(CameraAnimationsController.TakenHitState(rating), duration);
        for (var band = 0; band < Bands.Length; band++)
        {
            var strength = peak * BandStrength[band];
            foreach (var edge in Edges)
            {
                clip.Alpha(Bands[band].Name + edge)
                    .Key(0f, 0f)
                    .Key(0.05f, strength, Curve.EaseOut)
                    .Key(duration * 0.4f, strength * 0.8f)
                    .Key(duration, 0f, Curve.EaseIn);
            }
        }

        return clip;
    }
}
