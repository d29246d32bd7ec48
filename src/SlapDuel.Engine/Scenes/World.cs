using SlapDuel.Engine.Diagnostics;
using SlapDuel.Engine.Input;
using SlapDuel.Engine.Math;
using SlapDuel.Engine.Routines;
using SlapDuel.Engine.Storage;
using SlapDuel.Engine.Tweening;
using SlapDuel.Engine.UI;

namespace SlapDuel.Engine.Scenes;

/// <summary>
/// The running engine: the objects of the current scene (and the persistent ones), the frame clock, routines, tweens,
/// input and UI. One <see cref="Step"/> is one frame: queued main-thread work, new components' start, input, updates in
/// creation order, routines, tweens, then the end of the frame (destroys, a pending scene load, end-of-frame listeners).
/// </summary>
public sealed class World
{
    private readonly List<Component> components = new();

    // Only the components that have a frame update of their own, in creation order: most (renderers, UI elements)
    // have none, and visiting them every frame cost more than all the updates together.
    private readonly List<Component> updating = new();
    private readonly List<Component> pendingStart = new();
    private readonly List<SceneObject> objects = new();
    private readonly List<SceneObject> destroyQueue = new();
    private readonly Dictionary<string, Action<World>> sceneBuilders = new();
    private readonly Action<SceneObject> destroyOne;
    private string? pendingScene;

    // Above zero while the engine runs hooks: destroys and scene loads asked meanwhile wait until it is back at zero,
    // so no list the engine is walking changes under it.
    private int deferDepth;
    private int creationCounter;
    private bool anyDestroyed;

    public World(WorldOptions? options = null)
    {
        options ??= new WorldOptions();
        Log = options.Log;
        Clock = options.Clock;
        Random = options.Random;
        ViewRandom = options.ViewRandom ?? new SeededRandom(Random.Range(int.MaxValue));
        Preferences = options.Preferences;
        Platform = options.Platform;
        Routines = new RoutineRunner(Time, Log);
        Tweens = new TweenRunner(Log);
        CurrentScene = new Scene(string.Empty);
        destroyOne = DestroyOne;
    }

    /// <summary>Raised at the end of every frame, after destroys and scene loads.</summary>
    public event Action? OnEndOfFrame;

    /// <summary>Raised after the components have been told of a pause (true) or resume (false).</summary>
    public event Action<bool>? OnPauseChanged;

    /// <summary>Raised once when the application quits.</summary>
    public event Action? OnQuit;

    public IDebugLog Log { get; }

    public IClock Clock { get; }

    public IRandomSource Random { get; }

    /// <summary>
    /// The random source of what is only shown (which popup, which crowd state, which clip): apart from the rules'
    /// <see cref="Random"/>, so a change to a view never shifts the draws of a seeded game.
    /// </summary>
    public IRandomSource ViewRandom { get; }

    public IPreferences Preferences { get; }

    public string Platform { get; }

    public FrameClock Time { get; } = new();

    public RoutineRunner Routines { get; }

    public TweenRunner Tweens { get; }

    public InputQueue Input { get; } = new();

    public UiSystem Ui { get; } = new();

    public MainThreadQueue MainThread { get; } = new();

    public ServiceRegistry Services { get; } = new();

    public Scene CurrentScene { get; private set; }

    public bool IsPaused { get; private set; }

    /// <summary>Every live object, in creation order.</summary>
    public IReadOnlyList<SceneObject> Objects => objects;

    public SceneObject CreateObject(string name, SceneObject? parent = null)
    {
        var o = new SceneObject(this, name, parent);
        objects.Add(o);
        return o;
    }

    /// <summary>The first live root object with the given name.</summary>
    public SceneObject? FindRoot(string name)
    {
        foreach (var o in objects)
        {
            if (o.Parent is null && !o.IsDestroyed && o.Name == name)
            {
                return o;
            }
        }

        return null;
    }

    /// <summary>The first live object anywhere with the given name.</summary>
    public SceneObject? FindObject(string name)
    {
        foreach (var o in objects)
        {
            if (!o.IsDestroyed && o.Name == name)
            {
                return o;
            }
        }

        return null;
    }

    public T? FindComponent<T>()
        where T : class
    {
        foreach (var c in components)
        {
            if (c is T t && !c.IsDestroyed)
            {
                return t;
            }
        }

        return null;
    }

    public void RegisterScene(string name, Action<World> build) => sceneBuilders[name] = build;

    /// <summary>Loads a scene by name: at the end of the current frame, or at once between frames.</summary>
    public void LoadScene(string name)
    {
        if (!sceneBuilders.ContainsKey(name))
        {
            throw new ArgumentException($"no scene named '{name}' is registered", nameof(name));
        }

        if (deferDepth > 0)
        {
            pendingScene = name;
            return;
        }

        LoadNow(name);
    }

    /// <summary>Keeps an object's whole tree across scene loads.</summary>
    public void KeepAcrossLoads(SceneObject o)
    {
        if (o.Parent is not null)
        {
            o.SetParent(null, keepWorldPose: true);
        }

        o.IsPersistent = true;
    }

    /// <summary>Destroys an object and its children at the end of the frame (at once between frames).</summary>
    public void Destroy(SceneObject o)
    {
        if (o.IsDestroyed || o.IsDestroyPending)
        {
            return;
        }

        o.ForEachInTree(static x => x.IsDestroyPending = true);
        destroyQueue.Add(o);
        Settle();
    }

    /// <summary>
    /// Tells the components that the application was paused or resumed, once per real change. While paused, frames
    /// still run their updates but no game time passes and routines and tweens stand still.
    /// </summary>
    public void SetPaused(bool paused)
    {
        if (paused == IsPaused)
        {
            return;
        }

        IsPaused = paused;
        deferDepth++;
        try
        {
            var count = components.Count;
            for (var i = 0; i < count; i++)
            {
                var c = components[i];
                if (!c.IsDestroyed)
                {
                    Guard(c, static (x, p) => x.OnApplicationPause(p), paused);
                }
            }

            OnPauseChanged?.Invoke(paused);
        }
        finally
        {
            deferDepth--;
        }

        Settle();
    }

    /// <summary>Runs one frame with the given real time since the last one.</summary>
    public void Step(float realDelta)
    {
        deferDepth++;
        try
        {
            Time.Advance(realDelta, IsPaused);
            MainThread.Drain(Log);
            RunPendingStarts();
            DispatchInput();

            var count = updating.Count;
            for (var i = 0; i < count; i++)
            {
                var c = updating[i];
                if (c.HasStarted && c.IsActiveAndEnabled)
                {
                    Guard(c, static (x, _) => x.Update(), false);
                }
            }

            if (!IsPaused)
            {
                Routines.Tick();
                Tweens.Tick(Time.Delta);
            }
        }
        finally
        {
            deferDepth--;
        }

        Settle();
        OnEndOfFrame?.Invoke();
    }

    /// <summary>The application is closing: listeners save what they hold.</summary>
    public void Quit() => OnQuit?.Invoke();

    internal void Register(Component c)
    {
        c.CreationIndex = creationCounter++;
        components.Add(c);
        if (Component.HasOwnUpdate(c.GetType()))
        {
            updating.Add(c);
        }

        pendingStart.Add(c);
        deferDepth++;
        try
        {
            c.Awake();
            if (c.Owner.ActiveInHierarchy && !c.IsDestroyed)
            {
                c.IsEnabledNotified = true;
                c.OnEnable();
            }
        }
        finally
        {
            deferDepth--;
        }

        Settle();
    }

    /// <summary>Holds back destroys and scene loads while the caller runs hooks; pair with <see cref="EndDefer"/>.</summary>
    internal void BeginDefer() => deferDepth++;

    internal void EndDefer()
    {
        deferDepth--;
        Settle();
    }

    internal void NotifyActiveChanged(Component c)
    {
        var active = c.Owner.ActiveInHierarchy;
        if (active == c.IsEnabledNotified)
        {
            return;
        }

        c.IsEnabledNotified = active;
        if (active)
        {
            Guard(c, static (x, _) => x.OnEnable(), false);
        }
        else
        {
            Guard(c, static (x, _) => x.OnDisable(), false);
        }
    }

    private void LoadNow(string name)
    {
        pendingScene = null;
        deferDepth++;
        try
        {
            foreach (var o in objects)
            {
                if (o.Parent is null && !o.IsPersistent && !o.IsDestroyed && !o.IsDestroyPending)
                {
                    o.ForEachInTree(static x => x.IsDestroyPending = true);
                    destroyQueue.Add(o);
                }
            }

            ProcessDestroys();
            CurrentScene.IsLoaded = false;
            CurrentScene = new Scene(name);
            sceneBuilders[name](this);

            // A copy that destroys itself while the scene is built (a second persistent object) goes before the scene starts.
            ProcessDestroys();
            RunPendingStarts();
        }
        finally
        {
            deferDepth--;
        }

        Settle();
    }

    private void DispatchInput()
    {
        var events = Input.TakePending();
        for (var i = 0; i < events.Count; i++)
        {
            try
            {
                Ui.Dispatch(events[i]);
            }
            catch (Exception e)
            {
                Log.Error($"press handler failed: {e}");
            }
        }
    }

    private void RunPendingStarts()
    {
        // Starting may create components; they start in the same pass, after the ones before them.
        for (var i = 0; i < pendingStart.Count; i++)
        {
            var c = pendingStart[i];
            if (c.IsDestroyed || c.HasStarted)
            {
                continue;
            }

            c.HasStarted = true;
            c.Start();
        }

        pendingStart.Clear();
    }

    /// <summary>Carries out the destroys and the scene load that were held back, once no hook is running.</summary>
    private void Settle()
    {
        if (deferDepth > 0)
        {
            return;
        }

        ProcessDestroys();
        if (pendingScene is not null)
        {
            LoadNow(pendingScene);
        }
    }

    private void ProcessDestroys()
    {
        if (destroyQueue.Count == 0)
        {
            return;
        }

        deferDepth++;
        try
        {
            // Destroy handlers may destroy more: those are queued behind and handled in this same pass.
            for (var i = 0; i < destroyQueue.Count; i++)
            {
                var root = destroyQueue[i];
                if (!root.IsDestroyed)
                {
                    root.ForEachInTree(destroyOne);
                    root.DetachFromParent();
                    anyDestroyed = true;
                }
            }

            destroyQueue.Clear();
        }
        finally
        {
            deferDepth--;
        }

        if (!anyDestroyed)
        {
            return;
        }

        anyDestroyed = false;
        components.RemoveAll(static c => c.IsDestroyed);
        updating.RemoveAll(static c => c.IsDestroyed);
        objects.RemoveAll(static o => o.IsDestroyed);
    }

    private void DestroyOne(SceneObject o)
    {
        foreach (var c in o.Components)
        {
            if (c.IsEnabledNotified)
            {
                c.IsEnabledNotified = false;
                Guard(c, static (x, _) => x.OnDisable(), false);
            }
        }

        Routines.StopAllOn(o);
        Tweens.KillAll(o);
        foreach (var c in o.Components)
        {
            Guard(c, static (x, _) => x.OnDestroy(), false);
        }

        o.IsDestroyed = true;
    }

    private void Guard<T>(Component c, Action<Component, T> hook, T arg)
    {
        try
        {
            hook(c, arg);
        }
        catch (Exception e)
        {
            Log.Error($"{c.GetType().Name} on '{c.Owner.Name}' failed: {e}");
        }
    }
}
