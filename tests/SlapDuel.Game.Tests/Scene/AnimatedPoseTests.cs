using System.Numerics;
using SlapDuel.Engine.Animation;
using SlapDuel.Engine.Math;
using SlapDuel.Engine.Scenes;
using SlapDuel.Engine.UI;

namespace SlapDuel.Game.Tests.Scene;

/// <summary>
/// What every animator of scene "Main" shows, frame by frame through a real round: each animated property at its
/// clip's value for the play head, whatever left the clip alone at one default of its own, and a value that something
/// else changed between two frames put back by the next one.
/// </summary>
public sealed class AnimatedPoseTests
{
    // Far below anything visible, far above the float rounding of a play head read back as a normalized time; a value
    // one frame late is off by a hundred times this.
    private const float Tolerance = 1e-3f;

    [Fact]
    public void EveryFrameOfARoundShowsTheClipsValuesTheDefaultsAndPutsBackWhatElseChanged()
    {
        using var game = new GameDriver(seed: 4).Launch();
        var checker = new PoseChecker(game.World);
        game.World.OnEndOfFrame += checker.CheckAndDisturb;

        game.WaitAndPress("HeadsButton");
        var result = game.PlayFight(0.97f);
        game.RunSeconds(3f);

        Assert.True(result == "WinView", result);
        Assert.Empty(checker.Faults);
        Assert.Superset(new HashSet<string> { "Crowd", "Body", "FightCamera", "HitFlash" }, checker.Checked);
    }

    [Fact]
    public void EveryTrackOfTheScenesClipsPassesThroughItsOwnKeys()
    {
        // The check above compares animators with their clips' sampling; this ties the sampling to the keys as authored,
        // for every track of clips that keep many tracks side by side (the crowd's 108).
        using var game = new GameDriver(seed: 4).Launch();
        var controllers = game.World.Objects.Select(o => o.GetComponent<Animator>()?.Controller).OfType<AnimatorController>().Distinct();
        var missed = new List<string>();
        foreach (var track in controllers.SelectMany(c => c.States).SelectMany(s => s.Clip.Tracks))
        {
            var keys = track.Keys;
            for (var k = 0; k < keys.Count; k++)
            {
                // Two keys at one time make a jump, which shows either of them.
                var alone = (k == 0 || keys[k - 1].Time < keys[k].Time) && (k == keys.Count - 1 || keys[k + 1].Time > keys[k].Time);
                if (alone && Vector4.Distance(track.Sample(keys[k].Time), keys[k].Value) > Tolerance)
                {
                    missed.Add($"'{track.Path}' {track.Property} key {k} at {keys[k].Time} s");
                }
            }
        }

        Assert.Empty(missed);
    }

    /// <summary>The properties an animator's clips animate, bound as the animator binds them.</summary>
    private sealed class Bound
    {
        public Bound(Animator animator, SceneObject target, TrackProperty property, string label)
        {
            Animator = animator;
            Target = target;
            Property = property;
            Label = label;
        }

        public Animator Animator { get; }

        public SceneObject Target { get; }

        public TrackProperty Property { get; }

        public string Label { get; }

        /// <summary>Learnt the first time a clip leaves the property alone: it must show the same every time after.</summary>
        public Vector4? Default { get; set; }

        public static Bound? Find(Animator animator, AnimationTrack track)
        {
            var target = track.Path.Length == 0 ? animator.Owner : animator.Owner.Find(track.Path);
            var label = $"{animator.Controller.Name} '{track.Path}' {track.Property}";
            var found = target is not null && track.Property switch
            {
                TrackProperty.FieldOfView => target.GetComponent<Camera>() is not null,
                TrackProperty.Colour or TrackProperty.Alpha => ReadColour(target) is not null,
                TrackProperty.AnchoredPosition => target.GetComponent<UiElement>() is not null,
                _ => true,
            };
            return found ? new Bound(animator, target!, track.Property, label) : null;
        }

        /// <summary>The property now, in the form a clip's value is compared in: rotations as quaternions.</summary>
        public Vector4 Read() => Property switch
        {
            TrackProperty.Position => new Vector4(Target.LocalPosition, 0f),
            TrackProperty.Rotation => AsVector(Target.LocalRotation),
            TrackProperty.Scale => new Vector4(Target.LocalScale, 0f),
            TrackProperty.FieldOfView => new Vector4(Target.GetComponent<Camera>()!.FieldOfView, 0f, 0f, 0f),
            TrackProperty.Colour => AsVector(ReadColour(Target)!.Value),
            TrackProperty.Alpha => new Vector4(ReadColour(Target)!.Value.A, 0f, 0f, 0f),
            _ => new Vector4(Target.GetComponent<UiElement>()!.AnchoredPosition, 0f, 0f),
        };

        /// <summary>A sampled key value in that form: Euler degrees, yaw about Y, pitch about X, roll about Z.</summary>
        public Vector4 FromClip(Vector4 sampled)
        {
            var kept = Property switch
            {
                TrackProperty.Position or TrackProperty.Scale => sampled with { W = 0f },
                TrackProperty.FieldOfView or TrackProperty.Alpha => new Vector4(sampled.X, 0f, 0f, 0f),
                TrackProperty.AnchoredPosition => new Vector4(sampled.X, sampled.Y, 0f, 0f),
                _ => sampled,
            };
            if (Property != TrackProperty.Rotation)
            {
                return kept;
            }

            const float ToRadians = MathF.PI / 180f;
            return AsVector(Quaternion.Normalize(Quaternion.CreateFromYawPitchRoll(sampled.Y * ToRadians, sampled.X * ToRadians, sampled.Z * ToRadians)));
        }

        /// <summary>Moves the property a little, as other code might between two frames.</summary>
        public void Disturb()
        {
            if (Property == TrackProperty.Rotation)
            {
                Target.LocalRotation *= Quaternion.CreateFromAxisAngle(Vector3.UnitX, 0.05f);
            }
            else if (Property == TrackProperty.Position)
            {
                Target.LocalPosition += new Vector3(0.05f, 0f, 0f);
            }
        }

        private static Vector4 AsVector(Quaternion q) => new(q.X, q.Y, q.Z, q.W);

        private static Vector4 AsVector(Colour c) => new(c.R, c.G, c.B, c.A);

        private static Colour? ReadColour(SceneObject o) =>
            o.GetComponent<MeshRenderer>()?.Colour ?? o.GetComponent<UiImage>()?.Colour ?? o.GetComponent<Label>()?.Colour;
    }

    private sealed class PoseChecker
    {
        private readonly World world;
        private readonly Dictionary<Animator, Dictionary<(string, TrackProperty), Bound>> bound = new();
        private readonly SeededRandom random = new(9);

        public PoseChecker(World world)
        {
            this.world = world;
        }

        public List<string> Faults { get; } = new();

        public HashSet<string> Checked { get; } = new();

        public void CheckAndDisturb()
        {
            foreach (var o in world.Objects)
            {
                // A frozen animator (speed 0, the force meter once stopped) writes nothing, so leaves alone whatever changed.
                if (o.GetComponent<Animator>() is { IsActiveAndEnabled: true, IsInTransition: false, Speed: > 0f } animator)
                {
                    Check(animator);
                }
            }
        }

        private void Check(Animator animator)
        {
            var bindings = Bindings(animator);
            var info = animator.CurrentState;
            var state = animator.Controller.FindState(info.Name)!;
            var length = info.Length;
            var clipTime = info.Loop ? (info.NormalizedTime - MathF.Floor(info.NormalizedTime)) * length : MathF.Min(info.NormalizedTime, 1f) * length;
            if (info.Loop && (clipTime < Tolerance || clipTime > length - Tolerance))
            {
                // Read back as a normalized time, a play head this near the wrap may lie on either side of it.
                return;
            }

            var tracks = state.Clip.Tracks;
            var animated = new HashSet<(string, TrackProperty)>();
            foreach (var track in tracks)
            {
                animated.Add((track.Path, track.Property));
                if (!bindings.TryGetValue((track.Path, track.Property), out var b)
                    || (track.StartsFromEntry && info.NormalizedTime < 1f && track.Keys.Count > 0 && clipTime < track.Keys[0].Time))
                {
                    // A glide from wherever the state was entered depends on that pose: not checked.
                    continue;
                }

                Expect(b, b.FromClip(track.Sample(clipTime)), $"at {clipTime:0.000} s of '{info.Name}'");
            }

            foreach (var (key, b) in bindings)
            {
                if (animated.Contains(key) || !state.WriteDefaults)
                {
                    continue;
                }

                b.Default ??= b.Read();
                Expect(b, b.Default.Value, $"left alone by '{info.Name}'");
            }

            Checked.Add(animator.Controller.Name);
            foreach (var b in bindings.Values)
            {
                if (random.Range(40) == 0)
                {
                    b.Disturb();
                }
            }
        }

        private void Expect(Bound b, Vector4 expected, string where)
        {
            var shown = b.Read();
            if (Vector4.Distance(shown, expected) > Tolerance && Faults.Count < 10)
            {
                Faults.Add($"{b.Label} {where}: shows {shown}, expected {expected}");
            }
        }

        private Dictionary<(string, TrackProperty), Bound> Bindings(Animator animator)
        {
            if (bound.TryGetValue(animator, out var known))
            {
                return known;
            }

            var made = new Dictionary<(string, TrackProperty), Bound>();
            foreach (var state in animator.Controller.States)
            {
                foreach (var track in state.Clip.Tracks)
                {
                    if (!made.ContainsKey((track.Path, track.Property)) && Bound.Find(animator, track) is { } b)
                    {
                        made.Add((track.Path, track.Property), b);
                    }
                }
            }

            bound.Add(animator, made);
            return made;
        }
    }
}
