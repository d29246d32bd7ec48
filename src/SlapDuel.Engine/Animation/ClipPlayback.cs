using System.Numerics;
using System.Runtime.CompilerServices;

namespace SlapDuel.Engine.Animation;

/// <summary>
/// A clip's keys laid out for sampling every frame: the keys of all its tracks side by side in one array, each with its
/// slope and its value already in the form an animator blends and writes (a rotation as a quaternion), and which spans
/// between keys hold still. A large clip (the crowd's) is then read front to back instead of through a few objects per
/// track, and a held value (before the first key, after the last, a step, two equal keys) costs no interpolation and no
/// conversion.
/// </summary>
internal sealed class ClipPlayback
{
    private const float ToRadians = MathF.PI / 180f;

    private readonly Key[] keys;
    private readonly TrackRange[] tracks;

    public ClipPlayback(IReadOnlyList<AnimationTrack> clipTracks)
    {
        var total = 0;
        for (var t = 0; t < clipTracks.Count; t++)
        {
            total += clipTracks[t].Keys.Count;
        }

        keys = new Key[total];
        tracks = new TrackRange[clipTracks.Count];
        var at = 0;
        for (var t = 0; t < clipTracks.Count; t++)
        {
            var track = clipTracks[t];
            var rotation = track.Property == TrackProperty.Rotation;
            var source = track.Keys;
            tracks[t] = new TrackRange(at, source.Count, rotation, track.StartsFromEntry);
            for (var i = 0; i < source.Count; i++)
            {
                var value = source[i].Value;
                var slope = track.Tangent(i);
                var still = i > 0 && StaysPut(source[i - 1].Value, keys[at + i - 1].Slope, value, slope, source[i].Curve);
                keys[at + i] = new Key(source[i].Time, value, slope, Convert(rotation, value), source[i].Curve, still);
            }

            at += source.Count;
            AnyFromEntry |= track.StartsFromEntry;
        }
    }

    /// <summary>Whether any track starts from the value its property had as the state was entered.</summary>
    public bool AnyFromEntry { get; }

    /// <summary>
    /// Track <paramref name="track"/>'s value at <paramref name="time"/>, in blend form, except that a rotation between
    /// two keys that differ is left in Euler degrees, for <see cref="ToQuaternion"/>: then the answer is true.
    /// <paramref name="segment"/> is the caller's memory of the key it sampled towards last, which is tried first:
    /// play heads mostly move forward by a little.
    /// </summary>
    public bool Sample(int track, float time, ref int segment, out Vector4 value)
    {
        var range = tracks[track];
        if (range.Count == 0)
        {
            value = Convert(range.Rotation, Vector4.Zero);
            return false;
        }

        if (Locate(range, time, ref segment, out var key))
        {
            value = keys[key].Converted;
            return false;
        }

        value = Interpolate(key, time);
        return range.Rotation;
    }

    /// <summary>Track <paramref name="track"/>'s value at <paramref name="time"/> as keyed (a rotation in Euler degrees).</summary>
    public Vector4 Sample(int track, float time)
    {
        var range = tracks[track];
        if (range.Count == 0)
        {
            return Vector4.Zero;
        }

        var segment = 0;
        return Locate(range, time, ref segment, out var key) ? keys[key].Value : Interpolate(key, time);
    }

    /// <summary>How far a track that starts from its entry value has come at <paramref name="time"/>: 1 from the first key on.</summary>
    public float EntryProgress(int track, float time)
    {
        var range = tracks[track];
        if (!range.FromEntry || range.Count == 0 || time >= keys[range.Start].Time)
        {
            return 1f;
        }

        ref readonly var key = ref keys[range.Start];
        var u = time / key.Time;
        return key.Curve switch
        {
            Curve.Step => 0f,
            Curve.Linear => u,
            Curve.EaseIn => u * u,
            Curve.EaseOut => 1f - ((1f - u) * (1f - u)),
            _ => u * u * (3f - (2f * u)),
        };
    }

    /// <summary>Euler degrees (yaw about Y, pitch about X, roll about Z) as a quaternion.</summary>
    public static Vector4 ToQuaternion(Vector4 degrees)
    {
        // Most keyed turns are about one or two axes: an axis that does not turn needs no sine and cosine. Scalar sines
        // also keep this off the runtime's vector sine, which is compiled for speed only seconds into play.
        var (sp, cp) = degrees.X == 0f ? (0f, 1f) : MathF.SinCos(degrees.X * ToRadians * 0.5f);
        var (sy, cy) = degrees.Y == 0f ? (0f, 1f) : MathF.SinCos(degrees.Y * ToRadians * 0.5f);
        var (sr, cr) = degrees.Z == 0f ? (0f, 1f) : MathF.SinCos(degrees.Z * ToRadians * 0.5f);
        return new Vector4(
            (cy * sp * cr) + (sy * cp * sr),
            (sy * cp * cr) - (cy * sp * sr),
            (cy * cp * sr) - (sy * sp * cr),
            (cy * cp * cr) + (sy * sp * sr));
    }

    /// <summary>Whether the span from a key to the next one stays at the first key's value all the way.</summary>
    private static bool StaysPut(Vector4 from, Vector4 fromSlope, Vector4 to, Vector4 toSlope, Curve curve) =>
        curve == Curve.Step
        || (from == to && (curve != Curve.Smooth || (fromSlope == Vector4.Zero && toSlope == Vector4.Zero)));

    private static Vector4 Hermite(Vector4 p0, Vector4 p1, Vector4 m0, Vector4 m1, float u)
    {
        var u2 = u * u;
        var u3 = u2 * u;
        return (((2f * u3) - (3f * u2) + 1f) * p0) + ((u3 - (2f * u2) + u) * m0) + (((-2f * u3) + (3f * u2)) * p1) + ((u3 - u2) * m1);
    }

    private static Vector4 Convert(bool rotation, Vector4 sampled) => rotation ? ToQuaternion(sampled) : sampled;

    /// <summary>
    /// True when the track holds a key's value at <paramref name="time"/> (before its first key, after its last, or on a
    /// span that stays put), with <paramref name="key"/> that key; else <paramref name="key"/> is the key it moves towards.
    /// </summary>
    [MethodImpl(MethodImplOptions.AggressiveInlining)]
    private bool Locate(TrackRange range, float time, ref int segment, out int key)
    {
        var first = range.Start;
        var last = first + range.Count - 1;
        if (time <= keys[first].Time)
        {
            key = first;
            return true;
        }

        if (time >= keys[last].Time)
        {
            key = last;
            return true;
        }

        var i = segment;
        if (i <= first || i > last || keys[i - 1].Time > time)
        {
            i = first + 1;
        }

        while (keys[i].Time <= time)
        {
            i++;
        }

        segment = i;
        var still = keys[i].Still;
        key = still ? i - 1 : i;
        return still;
    }

    [MethodImpl(MethodImplOptions.AggressiveInlining)]
    private Vector4 Interpolate(int i, float time)
    {
        ref readonly var a = ref keys[i - 1];
        ref readonly var b = ref keys[i];
        var span = b.Time - a.Time;
        var u = (time - a.Time) / span;
        return b.Curve switch
        {
            Curve.Step => a.Value,
            Curve.Linear => Vector4.Lerp(a.Value, b.Value, u),
            Curve.EaseIn => Vector4.Lerp(a.Value, b.Value, u * u),
            Curve.EaseOut => Vector4.Lerp(a.Value, b.Value, 1f - ((1f - u) * (1f - u))),
            _ => Hermite(a.Value, b.Value, a.Slope * span, b.Slope * span, u),
        };
    }

    /// <summary>One key: its value, its slope, its value in blend form, and how the track moves into it.</summary>
    private readonly record struct Key(float Time, Vector4 Value, Vector4 Slope, Vector4 Converted, Curve Curve, bool Still);

    /// <summary>Where a track's keys lie in the clip's array, and what kind of track it is.</summary>
    private readonly record struct TrackRange(int Start, int Count, bool Rotation, bool FromEntry);
}
