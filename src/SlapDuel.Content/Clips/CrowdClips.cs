using System.Globalization;
using System.Numerics;
using SlapDuel.Engine.Animation;
using SlapDuel.Engine.Math;
using SlapDuel.Presentation.Animations.Crowd;

namespace SlapDuel.Content.Clips;

/// <summary>
/// The crowd's seven states. Every spectator moves in each of them with its own timing and vigour, and every clip
/// starts and ends with the crowd at rest, so the random chain of clips blends without a jump.
/// </summary>
public static class CrowdClips
{
    public const int Spectators = 36;

    private const string End = CrowdAnimationsController.EndAnimationEvent;

    private static readonly Lazy<AnimatorController> Shared = new(Build);

    public static AnimatorController Controller => Shared.Value;

    public static string SpectatorName(int i) => "Fan" + i.ToString("00", CultureInfo.InvariantCulture);

    /// <summary>The spectators of the front ring, who stand on the floor.</summary>
    public const int FrontRow = 16;

    /// <summary>How far the front ring stands from the table: far enough out that every fight camera, none more than about 3.2 from the table, stays inside it.</summary>
    public const float FrontRadius = 5.6f;

    /// <summary>How far the back ring stands, on the arena's stand.</summary>
    public const float BackRadius = 6.5f;

    /// <summary>The height of the stand the back ring stands on.</summary>
    public const float StandHeight = 0.35f;

    /// <summary>Where spectator <paramref name="i"/> stands: its angle round the fight in degrees, its distance and the height of its footing.</summary>
    public static (float Degrees, float Radius, float Height) Place(int i)
    {
        var front = i < FrontRow;
        var count = front ? FrontRow : Spectators - FrontRow;
        var slot = front ? i : i - FrontRow;
        var jitter = new SeededRandom(300 + i).Range(-4f, 4f);
        var degrees = (360f * (slot + (front ? 0f : 0.5f)) / count) + jitter;
        return (degrees, front ? FrontRadius : BackRadius, front ? 0f : StandHeight);
    }

    private static AnimatorController Build()
    {
        var controller = new AnimatorController("Crowd");
        controller.AddState(Clip("10", 1, 2.4f, Cheer), isDefault: true);
        controller.AddState(Clip("11", 2, 2.0f, Clap));
        controller.AddState(Clip("13", 3, 3.2f, Wave));
        controller.AddState(Clip("14", 4, 1.8f, Jump));
        controller.AddState(Clip("18", 5, 3.2f, Sway));
        controller.AddState(Clip("2", 6, 2.6f, Watch));
        controller.AddState(Clip("6", 7, 2.2f, Pump));
        return controller;
    }

    private static AnimationClip Clip(string name, int seed, float duration, Action<Spectator> move)
    {
        var clip = new AnimationClip(name, duration).Event(duration, End);
        for (var i = 0; i < Spectators; i++)
        {
            var random = new SeededRandom((seed * 7919) + i);
            move(new Spectator(clip, SpectatorName(i), Place(i).Degrees, duration, random.Range(0f, 0.3f), random.Range(0.7f, 1.15f)));
        }

        return clip;
    }

    private static void Cheer(Spectator s)
    {
        s.Body(0f, 0f).Body(0.3f, 0.06f).Body(0.55f, 0f).Body(0.85f, 0.08f).Body(1.15f, 0f).Body(1.45f, 0.05f).Body(1.75f, 0f);
        s.Arms(0f, 0f, 0f).Arms(0.3f, 165f, 160f).Arms(0.7f, 120f, 150f).Arms(1.05f, 170f, 165f).Arms(1.5f, 130f, 140f).Arms(1.9f, 0f, 0f);
        s.Look(0.2f, -8f, 0f).Look(1.2f, -14f, 8f).Look(1.9f, 0f, 0f);
    }

    private static void Clap(Spectator s)
    {
        s.Forward(0f, 0f, 0f);
        for (var k = 0; k < 6; k++)
        {
            var t = 0.2f + (k * 0.24f);
            s.Forward(t, 70f, 22f).Forward(t + 0.12f, 70f, 6f);
        }

        s.Forward(1.8f, 0f, 0f);
        s.Body(0f, 0f).Body(0.8f, 0.02f).Body(1.5f, 0f);
        s.Look(0.3f, 6f, 0f).Look(1.6f, 0f, 0f);
    }

    private static void Wave(Spectator s)
    {
        // The wave runs round the ring: each spectator rises as it passes.
        var at = 0.3f + (2.2f * (s.Degrees / 360f));
        s.Body(at - 0.3f, 0f).Body(at, 0.16f).Body(at + 0.35f, 0f);
        s.Arms(at - 0.3f, 0f, 0f).Arms(at, 170f, 170f).Arms(at + 0.4f, 0f, 0f);
    }

    private static void Jump(Spectator s)
    {
        s.Body(0f, 0f).Body(0.2f, -0.05f).Body(0.45f, 0.2f).Body(0.7f, -0.04f).Body(0.95f, 0.18f).Body(1.2f, -0.03f).Body(1.45f, 0f);
        s.Arms(0f, 0f, 0f).Arms(0.4f, 170f, 170f).Arms(0.7f, 110f, 110f).Arms(0.95f, 170f, 170f).Arms(1.45f, 0f, 0f);
    }

    private static void Sway(Spectator s)
    {
        s.Arms(0f, 0f, 0f).Arms(0.4f, 150f, 150f).Arms(2.6f, 150f, 150f).Arms(3.0f, 0f, 0f);
        s.Tilt(0f, 0f).Tilt(0.6f, 9f).Tilt(1.2f, -9f).Tilt(1.8f, 9f).Tilt(2.4f, -9f).Tilt(2.9f, 0f);
    }

    private static void Watch(Spectator s)
    {
        s.Look(0f, 0f, 0f).Look(0.6f, 4f, 18f).Look(1.3f, -3f, -14f).Look(2f, 0f, 6f).Look(2.4f, 0f, 0f);
        s.Tilt(0f, 0f).Tilt(1f, 3f).Tilt(2.2f, 0f);
    }

    private static void Pump(Spectator s)
    {
        s.Arms(0f, 0f, 0f);
        for (var k = 0; k < 3; k++)
        {
            var t = 0.25f + (k * 0.5f);
            s.Arms(t, 175f, 20f).Arms(t + 0.25f, 120f, 15f);
        }

        s.Arms(1.85f, 0f, 0f);
        s.Body(0f, 0f).Body(0.3f, 0.04f).Body(0.8f, 0.04f).Body(1.3f, 0.04f).Body(1.8f, 0f);
    }

    /// <summary>One spectator's tracks in one clip, with its own delay and vigour.</summary>
    private sealed class Spectator
    {
        private readonly AnimationClip clip;
        private readonly string name;
        private readonly float duration;
        private readonly float delay;
        private readonly float vigour;

        public Spectator(AnimationClip clip, string name, float degrees, float duration, float delay, float vigour)
        {
            this.clip = clip;
            this.name = name;
            Degrees = degrees;
            this.duration = duration;
            this.delay = delay;
            this.vigour = vigour;
        }

        public float Degrees { get; }

        /// <summary>Lifts the whole spectator by <paramref name="height"/> (a bounce, a jump).</summary>
        public Spectator Body(float time, float height) => Key(name + "/Body", TrackProperty.Position, time, new Vector3(0f, height * vigour, 0f));

        /// <summary>Raises the left and right arm sideways by the given degrees (180 is straight up).</summary>
        public Spectator Arms(float time, float left, float right)
        {
            Key(name + "/Body/ArmL", TrackProperty.Rotation, time, new Vector3(0f, 0f, left * Math.Min(vigour, 1f)));
            return Key(name + "/Body/ArmR", TrackProperty.Rotation, time, new Vector3(0f, 0f, -right * Math.Min(vigour, 1f)));
        }

        /// <summary>Both arms forward by <paramref name="raise"/> degrees, opened by <paramref name="open"/> (clapping).</summary>
        public Spectator Forward(float time, float raise, float open)
        {
            Key(name + "/Body/ArmL", TrackProperty.Rotation, time, new Vector3(-raise, open, 0f));
            return Key(name + "/Body/ArmR", TrackProperty.Rotation, time, new Vector3(-raise, -open, 0f));
        }

        public Spectator Look(float time, float nod, float turn) => Key(name + "/Body/Head", TrackProperty.Rotation, time, new Vector3(nod, turn, 0f));

        public Spectator Tilt(float time, float degrees) => Key(name + "/Body", TrackProperty.Rotation, time, new Vector3(0f, 0f, degrees * vigour));

        private Spectator Key(string path, TrackProperty property, float time, Vector3 value)
        {
            // Keys keep their order and stay inside the clip, so a late spectator is cut short rather than spilling over.
            var track = clip.Track(path, property);
            var at = time <= 0f ? 0f : Math.Min(time + delay, duration);
            if (track.Keys.Count > 0 && at < track.Keys[^1].Time)
            {
                at = track.Keys[^1].Time;
            }

            track.Key(at, value);
            return this;
        }
    }
}
