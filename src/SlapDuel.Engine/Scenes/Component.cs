using System.Collections;
using System.Reflection;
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
    private static readonly Dictionary<Type, bool> OwnUpdate = new();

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

    /// <summary>
    /// Starts a timed routine on the handle of an earlier one of this component that has ended, so a routine run again
    /// and again (with a body that starts over) allocates nothing; while that one still runs, a new routine is made.
    /// </summary>
    public Routine StartRoutine(IEnumerator body, Routine? ended) => World.Routines.Start(this, body, ended);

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

    /// <summary>Whether components of this type override <see cref="Update"/>; found once per type.</summary>
    internal static bool HasOwnUpdate(Type type)
    {
        lock (OwnUpdate)
        {
            if (!OwnUpdate.TryGetValue(type, out var has))
            {
                has = OverridesUpdate(type);
                OwnUpdate[type] = has;
            }

            return has;
        }
    }

    private static bool OverridesUpdate(Type type)
    {
        const BindingFlags Declared = BindingFlags.DeclaredOnly | BindingFlags.Instance | BindingFlags.Public | BindingFlags.NonPublic;
        for (var t = type; t is not null && t != typeof(Component); t = t.BaseType)
        {
            var update = t.GetMethod(nameof(Update), Declared, Type.EmptyTypes);
            if (update is not null && update.GetBaseDefinition().DeclaringType == typeof(Component))
            {
                return true;
            }
        }

        return false;
    }
}
