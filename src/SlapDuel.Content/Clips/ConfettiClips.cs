using System.Numerics;
using SlapDuel.Engine.Animation;
using SlapDuel.Engine.Math;

namespace SlapDuel.Content.Clips;

/// <summary>Paper pieces tumbling down in front of the lens, looping.</summary>
public static class ConfettiClips
{
    public const int Pieces = 44;
    public const string Fall = "Fall";

    private const float Duration = 3.2f;
    private const float Top = 0.42f;
    private const float Bottom = -0.42f;

    private static readonly Lazy<AnimatorController> Shared = new(Build);

    public static AnimatorController Controller => Shared.Value;

    public static string PiecePath(int i) => "Piece" + i.ToString("00", System.Globalization.CultureInfo.InvariantCulture);

    /// <summary>Where piece <paramref name="i"/> drifts, below the confetti object: across, and how deep in front of the lens.</summary>
    public static Vector2 Lane(int i)
    {
        var random = new SeededRandom(1000 + i);
        return new Vector2(random.Range(-0.24f, 0.24f), random.Range(-0.85f, -0.6f));
    }

    private static AnimatorController Build()
    {
        var controller = new AnimatorController("Confetti");
        var clip = new AnimationClip(Fall, Duration, loop: true);
        for (var i = 0; i < Pieces; i++)
        {
            var random = new SeededRandom(2000 + i);
            var lane = Lane(i);
            var phase = random.Range(0f, 1f);
            var sway = random.Range(0.015f, 0.045f);
            var start = Top - (phase * (Top - Bottom));
            var landing = (1f - phase) * Duration;
            var track = clip.Position(PiecePath(i));
            track.Key(0f, new Vector3(lane.X, start, lane.Y), Curve.Linear);
            track.Key(landing, new Vector3(lane.X + sway, Bottom, lane.Y), Curve.Linear);
            track.Key(landing, new Vector3(lane.X - sway, Top, lane.Y), Curve.Linear);
            track.Key(Duration, new Vector3(lane.X, start, lane.Y), Curve.Linear);
            var spin = random.Range(0, 2) == 0 ? 1f : -1f;
            clip.Rotation(PiecePath(i)).Key(0f, Vector3.Zero, Curve.Linear).Key(Duration, new Vector3(360f * spin, 720f, 360f), Curve.Linear);
        }

        controller.AddState(clip);
        return controller;
    }
}
