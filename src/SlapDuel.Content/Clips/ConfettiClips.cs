using System.Numerics;
using SlapDuel.Engine.Animation;
using SlapDuel.Engine.Math;
using SlapDuel.Engine.UI;

namespace SlapDuel.Content.Clips;

/// <summary>Paper pieces fluttering down over the whole screen, looping; each turns over and back as it falls.</summary>
public static class ConfettiClips
{
    public const int Pieces = 54;
    public const string Fall = "Fall";

    private const float Duration = 3.2f;
    private const float Top = -(Canvas.ReferenceHeight / 2f) - 40f;
    private const float Bottom = (Canvas.ReferenceHeight / 2f) + 40f;

    // One stream for all the pieces: streams of neighbouring seeds start alike and would line the pieces up.
    private static readonly Piece[] Layout = BuildLayout();

    private static readonly Lazy<AnimatorController> Shared = new(Build);

    public static AnimatorController Controller => Shared.Value;

    public static string PiecePath(int i) => "Piece" + i.ToString("00", System.Globalization.CultureInfo.InvariantCulture);

    /// <summary>Where piece <paramref name="i"/> drifts, across the screen from its centre (canvas units).</summary>
    public static Vector2 Lane(int i) => new(Layout[i].Lane, 0f);

    public static Vector2 PieceSize(int i) => Layout[i].Size;

    private static Piece[] BuildLayout()
    {
        var random = new SeededRandom(1000);
        var pieces = new Piece[Pieces];
        for (var i = 0; i < Pieces; i++)
        {
            pieces[i] = new Piece(
                random.Range(-520f, 520f),
                random.Range(0f, 1f),
                random.Range(20f, 60f),
                2 + random.Range(3),
                new Vector2(random.Range(18f, 28f), random.Range(30f, 44f)));
        }

        return pieces;
    }

    private static AnimatorController Build()
    {
        var controller = new AnimatorController("Confetti");
        var clip = new AnimationClip(Fall, Duration, loop: true);
        for (var i = 0; i < Pieces; i++)
        {
            var (x, phase, sway, flips, _) = Layout[i];
            var lane = new Vector2(x, 0f);
            var start = Top + (phase * (Bottom - Top));
            var landing = (1f - phase) * Duration;
            var track = clip.AnchoredPosition(PiecePath(i));
            track.Key(0f, new Vector3(lane.X, start, 0f), Curve.Linear);
            track.Key(landing, new Vector3(lane.X + sway, Bottom, 0f), Curve.Linear);
            track.Key(landing, new Vector3(lane.X - sway, Top, 0f), Curve.Linear);
            track.Key(Duration, new Vector3(lane.X, start, 0f), Curve.Linear);

            // Turning over: the piece narrows to an edge and widens again, a few times per fall.
            var scale = clip.Scale(PiecePath(i)).Key(0f, Vector3.One, Curve.Smooth);
            for (var k = 1; k <= flips * 2; k++)
            {
                var edge = k % 2 == 1;
                scale.Key(Duration * k / (flips * 2), edge ? new Vector3(0.12f, 0.85f, 1f) : Vector3.One, Curve.Smooth);
            }
        }

        controller.AddState(clip);
        return controller;
    }

    private readonly record struct Piece(float Lane, float Phase, float Sway, int Flips, Vector2 Size);
}
