using System.Collections;
using SlapDuel.Engine.Routines;

namespace SlapDuel.Engine.Scenes;

/// <summary>
/// A behaviour attached to a scene object. Hooks: <see cref="Awake"/> once when added, <see cref="OnEnable"/> and
/// <see cref="OnDisable"/> on every real change of the object's active-in-hierarchy state, <see cref="Start"/> once
/// after every component of its scene exists, <see cref="Update"/> every frame while active, <see cref="OnDestroy"/>
/// at the end of the frame in which the object was destroyed.
/// </summary>
public abstract class Component
{
    private SceneObject? owner;

    public SceneObject Owner => owner ?? throw new InvalidOperationException($"{GetType().Name} is not attached to an object");

    public World World => Owner.World;

    /// <summary>True while the owner is alive and active in the hierarchy.</summary>
    public bool IsActiveAndEnabled => owner is { IsDestroyed: false, ActiveInHierarchy: true };

    public bool IsDestroyed => owner is null || owner.IsDestroyed;

    internal bool IsAttached => owner is not null;

    internal bool HasStarted { get; set; }

    internal bool IsEnabledNotified { get; set; }

    internal int CreationIndex { get; set; }

    /// <summary>Starts a timed routine hosted by this component; its first step runs at once.</summary>
    public Routine StartRoutine(IEnumerator body) => World.Routines.Start(this, body);

    public void StopRoutine(Routine? routine) => routine?.Stop();

    public void StopAllRoutines() => World.Routines.StopAll(this);

    protected internal virtual void Awake()
    {
    }

    protected internal virtual void OnEnable()
    {
    }

    protected internal virtual void OnDisable()
    {
    }

    protected internal virtual void Start()
    {
    }

    protected internal virtual void Update()
    {
    }

    protected internal virtual void OnDestroy()
    {
    }

    /// <summary>Raised with true when the application is paused (minimised, focus lost) and false on resume.</summary>
    protected internal virtual void OnApplicationPause(bool paused)
    {
    }

    internal void Attach(SceneObject target) => owner = target;
}
