namespace SlapDuel.Engine.Animation;

/// <summary>Authored motion: keyframe tracks on named objects below the animator, and events at times.</summary>
public sealed class AnimationClip
{
    private readonly List<AnimationTrack> tracks = new();
    private readonly List<AnimationEvent> events = new();
    private ClipPlayback? playback;

    public AnimationClip(string name, float duration, bool loop = false)
    {
        if (!(duration > 0f))
        {
            throw new ArgumentOutOfRangeException(nameof(duration), duration, $"clip '{name}' needs a duration above 0");
        }

        Name = name;
        Duration = duration;
        Loop = loop;
    }

    public string Name { get; }

    /// <summary>Length in seconds at speed 1.</summary>
    public float Duration { get; }

    public bool Loop { get; }

    public IReadOnlyList<AnimationTrack> Tracks => tracks;

    /// <summary>The events in time order (events at one time keep the order they were added in).</summary>
    public IReadOnlyList<AnimationEvent> Events => events;

    /// <summary>The track of <paramref name="property"/> on the object at <paramref name="path"/>, made on first use.</summary>
    public AnimationTrack Track(string path, TrackProperty property)
    {
        foreach (var track in tracks)
        {
            if (track.Property == property && track.Path == path)
            {
                return track;
            }
        }

        var made = new AnimationTrack(this, tracks.Count, path, property);
        tracks.Add(made);
        KeysChanged();
        return made;
    }

    public AnimationTrack Position(string path) => Track(path, TrackProperty.Position);

    public AnimationTrack Rotation(string path) => Track(path, TrackProperty.Rotation);

    public AnimationTrack Scale(string path) => Track(path, TrackProperty.Scale);

    public AnimationTrack FieldOfView(string path) => Track(path, TrackProperty.FieldOfView);

    public AnimationTrack Colour(string path) => Track(path, TrackProperty.Colour);

    public AnimationTrack Alpha(string path) => Track(path, TrackProperty.Alpha);

    public AnimationTrack AnchoredPosition(string path) => Track(path, TrackProperty.AnchoredPosition);

    /// <summary>The keys laid out for playback, made again after a track or a key is added.</summary>
    internal ClipPlayback Playback
    {
        get
        {
            if (playback is { } ready)
            {
                return ready;
            }

            // A clip is shared by every animator of its controller, in whichever world plays it.
            var laid = new ClipPlayback(tracks);
            return Interlocked.CompareExchange(ref playback, laid, null) ?? laid;
        }
    }

    /// <summary>Adds an event at <paramref name="time"/> seconds, within the clip.</summary>
    public AnimationClip Event(float time, string name)
    {
        if (float.IsNaN(time) || time < 0f || time > Duration)
        {
            throw new ArgumentOutOfRangeException(nameof(time), time, $"event '{name}' must lie within clip '{Name}' (0 to {Duration})");
        }

        var at = events.Count;
        while (at > 0 && events[at - 1].Time > time)
        {
            at--;
        }

        events.Insert(at, new AnimationEvent(time, name));
        return this;
    }

    internal void KeysChanged() => playback = null;

    public override string ToString() => Name;
}
