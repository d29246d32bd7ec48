using System.Numerics;
using SlapDuel.Engine.Scenes;

namespace SlapDuel.Engine.Animation;

/// <summary>
/// Runs a controller's state machine on its object and the objects below it. Clip events run their bound handlers
/// inside the frame update only, never inside a play call, once each time the play head crosses them, and never from a
/// state being faded out. A handler may play, show, hide or destroy anything, this animator included: the rest of the
/// frame's events of the old state are then dropped. Speed 0 freezes both the pose and the events.
/// Add the animator after the objects its clips animate have been built: it binds to them on first use.
/// </summary>
public sealed class Animator : Component
{
    private readonly Dictionary<string, Action> handlers = new(StringComparer.Ordinal);
    private readonly bool[] parameters;
    private HashSet<string>? reportedMissingHandlers;
    private AnimatorBinding[] bindings = [];
    private int[][] trackBindings = [];
    private int[][] bindingTracks = [];
    private Vector4[] applied = [];
    private Vector4[] snapshot = [];
    private Vector4[] entry = [];
    private int[] segments = [];
    private Vector4[] pose = [];
    private int[] pending = [];
    private bool bound;
    private int current;
    private double time;
    private bool includeStart = true;
    private bool fading;
    private float fadeDuration;
    private float fadeElapsed;
    private int version;

    public Animator(AnimatorController controller)
    {
        controller.Seal();
        Controller = controller;
        parameters = new bool[controller.Parameters.Count];
        ResetParameters();
        current = controller.DefaultState.Index;
    }

    public AnimatorController Controller { get; }

    /// <summary>Playback speed; 0 freezes clip and events. Below 0 counts as 0.</summary>
    public float Speed { get; set; } = 1f;

    /// <summary>The state last played, faded to or entered by a transition; during a cross-fade, the state faded to.</summary>
    public AnimatorStateInfo CurrentState
    {
        get
        {
            var state = Controller.States[current];
            var length = state.Clip.Duration;
            return new AnimatorStateInfo(state.Name, state.FullPathHash, (float)(time / length), length, state.Clip.Loop);
        }
    }

    public bool IsInTransition => fading;

    /// <summary>A stable hash of a name, as used for <see cref="AnimatorState.FullPathHash"/>.</summary>
    public static int StringToHash(string name)
    {
        // FNV-1a: the same value on every run and every machine.
        var hash = 2166136261u;
        foreach (var ch in name)
        {
            hash = (hash ^ ch) * 16777619u;
        }

        return unchecked((int)hash);
    }

    /// <summary>Makes clip events named <paramref name="eventName"/> run <paramref name="handler"/>, after any handler bound before.</summary>
    public void BindEvent(string eventName, Action handler)
    {
        handlers[eventName] = handlers.TryGetValue(eventName, out var existing) ? existing + handler : handler;
    }

    /// <summary>Switches at once to the start of <paramref name="stateName"/>, restarting it when it is the current state.</summary>
    public void Play(string stateName) => Play(stateName, 0f);

    public void Play(string stateName, float normalizedTime)
    {
        var state = Controller.FindState(stateName);
        if (state is null)
        {
            ReportMissingState(stateName);
            return;
        }

        PlayAt(state, normalizedTime);
    }

    /// <summary>Switches at once to the state with this full path hash, at a normalized time (past 1 on a looping clip counts loops).</summary>
    public void Play(int fullPathHash, float normalizedTime)
    {
        var state = Controller.FindState(fullPathHash);
        if (state is null)
        {
            World.Log.Warning($"Animator on '{Owner.Name}': no state with full path hash {fullPathHash}");
            return;
        }

        PlayAt(state, normalizedTime);
    }

    /// <summary>Blends from the pose shown now into the start of <paramref name="stateName"/> over <paramref name="seconds"/>.</summary>
    public void CrossFade(string stateName, float seconds)
    {
        var state = Controller.FindState(stateName);
        if (state is null)
        {
            ReportMissingState(stateName);
            return;
        }

        FadeTo(state.Index, seconds);
    }

    public bool GetBool(string name)
    {
        var index = Controller.ParameterIndex(name);
        if (index < 0)
        {
            World.Log.Warning($"Animator on '{Owner.Name}': no parameter named '{name}'");
            return false;
        }

        return parameters[index];
    }

    public void SetBool(string name, bool value)
    {
        var index = Controller.ParameterIndex(name);
        if (index < 0)
        {
            World.Log.Warning($"Animator on '{Owner.Name}': no parameter named '{name}'");
            return;
        }

        parameters[index] = value;
    }

    /// <summary>Puts every animated value back to its default, the parameters to theirs, and the machine into its default state.</summary>
    public void ResetToDefault()
    {
        EnsureBound();
        for (var b = 0; b < bindings.Length; b++)
        {
            applied[b] = bindings[b].Default;
            bindings[b].Write(applied[b]);
        }

        ResetParameters();
        Enter(Controller.DefaultState.Index, 0d);
    }

    /// <summary>The paths of tracks that found nothing to animate below this animator's object.</summary>
    public void CollectUnboundTracks(ICollection<string> into)
    {
        EnsureBound();
        for (var s = 0; s < trackBindings.Length; s++)
        {
            var tracks = Controller.States[s].Clip.Tracks;
            for (var i = 0; i < tracks.Count; i++)
            {
                var label = tracks[i].Path + " " + tracks[i].Property;
                if (trackBindings[s][i] < 0 && !into.Contains(label))
                {
                    into.Add(label);
                }
            }
        }
    }

    protected internal override void OnEnable()
    {
        // Like a fresh object: an activated animator starts its default state from the beginning.
        Enter(Controller.DefaultState.Index, 0d);
        if (bound)
        {
            Evaluate();
        }
    }

    protected internal override void Start()
    {
        EnsureBound();
        Evaluate();
    }

    protected internal override void Update()
    {
        EnsureBound();
        var delta = World.Time.Delta * MathF.Max(Speed, 0f);
        if (!(delta > 0f))
        {
            return;
        }

        if (fading)
        {
            fadeElapsed += delta;
            fading = fadeElapsed < fadeDuration;
        }

        var from = time;
        var inclusive = includeStart;
        time += delta;
        includeStart = false;
        if (!FireEvents(from, time, inclusive))
        {
            return;
        }

        TakeTransition(from);
        Evaluate();
    }

    private void PlayAt(AnimatorState state, float normalizedTime)
    {
        var start = float.IsFinite(normalizedTime) && normalizedTime > 0f ? (double)normalizedTime * state.Clip.Duration : 0d;
        EnsureBound();
        Enter(state.Index, start);
        if (Owner.ActiveInHierarchy)
        {
            Evaluate();
        }
    }

    private void FadeTo(int index, float seconds)
    {
        EnsureBound();
        if (!(seconds > 0f))
        {
            PlayAt(Controller.States[index], 0f);
            return;
        }

        Array.Copy(applied, snapshot, applied.Length);
        Enter(index, 0d);
        fading = true;
        fadeDuration = seconds;
        fadeElapsed = 0f;
    }

    private void Enter(int index, double start)
    {
        Array.Copy(applied, entry, applied.Length);
        current = index;
        time = start;
        // Events at the very start fire on the first update; a state picked up mid-clip fires only what lies ahead.
        includeStart = start <= 0d;
        fading = false;
        version++;
    }

    private bool FireEvents(double from, double to, bool inclusive)
    {
        var clip = Controller.States[current].Clip;
        var events = clip.Events;
        if (events.Count == 0)
        {
            return true;
        }

        double length = clip.Duration;
        var firstCycle = clip.Loop ? (long)System.Math.Floor(from / length) : 0L;
        var lastCycle = clip.Loop ? (long)System.Math.Floor(to / length) : 0L;
        var entered = version;
        for (var cycle = firstCycle; cycle <= lastCycle; cycle++)
        {
            var offset = cycle * length;
            for (var i = 0; i < events.Count; i++)
            {
                var at = events[i].Time + offset;
                var crossed = (at > from || (inclusive && at >= from)) && at <= to;
                if (crossed && !Fire(clip, events[i].Name, entered))
                {
                    return false;
                }
            }
        }

        return true;
    }

    /// <summary>Runs one event's handlers; false when they changed this animator's state or took its object away.</summary>
    private bool Fire(AnimationClip clip, string name, int entered)
    {
        if (handlers.TryGetValue(name, out var handler))
        {
            try
            {
                handler();
            }
            catch (Exception e)
            {
                World.Log.Error($"Animator on '{Owner.Name}': handler of event '{name}' in clip '{clip.Name}' failed: {e}");
            }
        }
        else
        {
            ReportMissingHandler(clip, name);
        }

        return version == entered && IsActiveAndEnabled && !Owner.IsDestroyPending;
    }

    private void TakeTransition(double from)
    {
        var any = Controller.AnyStateTransitions;
        for (var i = 0; i < any.Count; i++)
        {
            if (any[i].DestinationIndex != current && any[i].ConditionsHold(parameters))
            {
                FadeTo(any[i].DestinationIndex, any[i].Duration);
                return;
            }
        }

        var state = Controller.States[current];
        var transitions = state.Transitions;
        for (var i = 0; i < transitions.Count; i++)
        {
            var t = transitions[i];
            if (t.ExitTime is { } exit && !ReachedExit(state.Clip, exit, from))
            {
                continue;
            }

            if (t.ConditionsHold(parameters))
            {
                FadeTo(t.DestinationIndex, t.Duration);
                return;
            }
        }
    }

    private bool ReachedExit(AnimationClip clip, float exitTime, double from)
    {
        double length = clip.Duration;
        if (!clip.Loop)
        {
            return time >= exitTime * length;
        }

        // A looping state leaves only as its play head crosses the exit point of some cycle.
        return System.Math.Floor((time / length) - exitTime) > System.Math.Floor((from / length) - exitTime);
    }

    private void Evaluate()
    {
        var state = Controller.States[current];
        var clip = state.Clip;
        double length = clip.Duration;
        var clipTime = (float)(clip.Loop ? time - (System.Math.Floor(time / length) * length) : System.Math.Min(time, length));
        var keep = !state.WriteDefaults;
        var playback = clip.Playback;
        var tracks = bindingTracks[current];

        // The pose is made in short passes over the bindings (sample, turn rotations into quaternions, glide, fade,
        // write), so that the processor works on many bindings at once: done binding by binding, each one's chain of
        // steps waited on the one before, and the crowd alone has 180.
        var turning = 0;
        for (var b = 0; b < bindings.Length; b++)
        {
            var track = tracks[b];
            if (track < 0)
            {
                pose[b] = keep ? applied[b] : bindings[b].Default;
            }
            else if (playback.Sample(track, clipTime, ref segments[b], out pose[b]))
            {
                pending[turning++] = b;
            }
        }

        for (var k = 0; k < turning; k++)
        {
            var b = pending[k];
            pose[b] = ClipPlayback.ToQuaternion(pose[b]);
        }

        if (time < length && playback.AnyFromEntry)
        {
            for (var b = 0; b < bindings.Length; b++)
            {
                var track = tracks[b];
                var progress = track < 0 ? 1f : playback.EntryProgress(track, clipTime);
                if (!(progress >= 1f))
                {
                    pose[b] = bindings[b].Blend(entry[b], pose[b], progress);
                }
            }
        }

        if (fading)
        {
            var weight = fadeElapsed / fadeDuration;
            for (var b = 0; b < bindings.Length; b++)
            {
                pose[b] = bindings[b].Blend(snapshot[b], pose[b], weight);
            }
        }

        // Most values stand still from one frame to the next (a rest pose, a held key, what the clip leaves alone):
        // one that the property still holds is not written again.
        for (var b = 0; b < bindings.Length; b++)
        {
            if (pose[b] != applied[b] || !bindings[b].Holds(in applied[b]))
            {
                applied[b] = pose[b];
                bindings[b].Write(pose[b]);
            }
        }
    }

    private void EnsureBound()
    {
        if (bound)
        {
            return;
        }

        bound = true;
        var byKey = new Dictionary<(string, TrackProperty), int>();
        var found = new List<AnimatorBinding>();
        var states = Controller.States;
        trackBindings = new int[states.Count][];
        for (var s = 0; s < states.Count; s++)
        {
            // Laid out now, not on a frame that first plays the state.
            _ = states[s].Clip.Playback;
            var tracks = states[s].Clip.Tracks;
            var map = new int[tracks.Count];
            for (var i = 0; i < tracks.Count; i++)
            {
                var key = (tracks[i].Path, tracks[i].Property);
                if (!byKey.TryGetValue(key, out var index))
                {
                    var target = tracks[i].Path.Length == 0 ? Owner : Owner.Find(tracks[i].Path);
                    index = -1;
                    if (target is not null && AnimatorBinding.TryCreate(target, tracks[i].Property, out var binding))
                    {
                        index = found.Count;
                        found.Add(binding);
                    }

                    byKey.Add(key, index);
                }

                map[i] = index;
            }

            trackBindings[s] = map;
        }

        bindings = found.ToArray();
        bindingTracks = new int[states.Count][];
        for (var s = 0; s < states.Count; s++)
        {
            bindingTracks[s] = new int[bindings.Length];
            Array.Fill(bindingTracks[s], -1);
            for (var i = 0; i < trackBindings[s].Length; i++)
            {
                if (trackBindings[s][i] >= 0)
                {
                    bindingTracks[s][trackBindings[s][i]] = i;
                }
            }
        }

        applied = new Vector4[bindings.Length];
        snapshot = new Vector4[bindings.Length];
        entry = new Vector4[bindings.Length];
        segments = new int[bindings.Length];
        pose = new Vector4[bindings.Length];
        pending = new int[bindings.Length];
        for (var b = 0; b < bindings.Length; b++)
        {
            applied[b] = bindings[b].Default;
            entry[b] = applied[b];
        }
    }

    private void ResetParameters()
    {
        for (var i = 0; i < parameters.Length; i++)
        {
            parameters[i] = Controller.ParameterDefault(i);
        }
    }

    private void ReportMissingState(string stateName) =>
        World.Log.Warning($"Animator on '{Owner.Name}': no state named '{stateName}' in controller '{Controller.Name}'");

    private void ReportMissingHandler(AnimationClip clip, string name)
    {
        reportedMissingHandlers ??= new HashSet<string>(StringComparer.Ordinal);
        if (reportedMissingHandlers.Add(name))
        {
            World.Log.Warning($"Animator on '{Owner.Name}': clip '{clip.Name}' raises '{name}', which nothing receives");
        }
    }
}
