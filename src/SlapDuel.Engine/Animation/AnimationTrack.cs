using System.Numerics;
using SlapDuel.Engine.Math;

namespace SlapDuel.Engine.Animation;

/// <summary>Keys of one property of one object, addressed by its path below the animator's object ("" is the object itself).</summary>
public sealed class AnimationTrack
{
    private readonly List<AnimationKey> keys = new();
    private readonly List<Vector4> tangents = new();
    private readonly AnimationClip clip;
    private readonly int index;

    internal AnimationTrack(AnimationClip clip, int index, string path, TrackProperty property)
    {
        this.clip = clip;
        this.index = index;
        Path = path;
        Property = property;
    }

    public string Path { get; }

    public TrackProperty Property { get; }

    public IReadOnlyList<AnimationKey> Keys => keys;

    /// <summary>
    /// True when, before its first key, the track moves from the value the property had as the state was entered,
    /// by the first key's curve, instead of holding the first key. A state entered from any pose then glides into it.
    /// </summary>
    public bool StartsFromEntry { get; private set; }

    public AnimationTrack FromEntry()
    {
        StartsFromEntry = true;
        clip.KeysChanged();
        return this;
    }

    /// <summary>How far a track that starts from its entry value has come at <paramref name="time"/>: 1 from the first key on.</summary>
    public float EntryProgress(float time) => clip.Playback.EntryProgress(index, time);

    public AnimationTrack Key(float time, float value, Curve curve = Curve.Smooth) => Key(time, new Vector4(value, 0f, 0f, 0f), curve);

    public AnimationTrack Key(float time, float x, float y, Curve curve = Curve.Smooth) => Key(time, new Vector4(x, y, 0f, 0f), curve);

    public AnimationTrack Key(float time, float x, float y, float z, Curve curve = Curve.Smooth) => Key(time, new Vector4(x, y, z, 0f), curve);

    public AnimationTrack Key(float time, Vector3 value, Curve curve = Curve.Smooth) => Key(time, new Vector4(value, 0f), curve);

    public AnimationTrack Key(float time, Colour value, Curve curve = Curve.Smooth) => Key(time, new Vector4(value.R, value.G, value.B, value.A), curve);

    /// <summary>Adds a key; keys go in time order, and two keys at one time make a jump.</summary>
    public AnimationTrack Key(float time, Vector4 value, Curve curve = Curve.Smooth)
    {
        if (float.IsNaN(time) || time < 0f)
        {
            throw new ArgumentOutOfRangeException(nameof(time), time, "a key's time must be 0 or more");
        }

        if (keys.Count > 0 && time < keys[^1].Time)
        {
            throw new ArgumentException($"keys of '{Path}' {Property} must be added in time order ({time} after {keys[^1].Time})", nameof(time));
        }

        keys.Add(new AnimationKey(time, value, curve));
        tangents.Add(Vector4.Zero);
        RefreshTangents();
        clip.KeysChanged();
        return this;
    }

    /// <summary>The track's value at a time in seconds; before the first key and after the last the end keys hold.</summary>
    public Vector4 Sample(float time) => clip.Playback.Sample(index, time);

    /// <summary>The slope of the spline at key <paramref name="i"/>, in value per second.</summary>
    internal Vector4 Tangent(int i) => tangents[i];

    private void RefreshTangents()
    {
        // Catmull-Rom slopes from the neighbours; the end keys stand still so a track eases in and out.
        for (var i = 1; i < keys.Count - 1; i++)
        {
            var span = keys[i + 1].Time - keys[i - 1].Time;
            tangents[i] = span > 0f ? (keys[i + 1].Value - keys[i - 1].Value) / span : Vector4.Zero;
        }
    }
}
