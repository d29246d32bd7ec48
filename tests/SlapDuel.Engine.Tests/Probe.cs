/*
 * Gives the lifecycle and routine tests a component whose hooks leave a readable trace. Probes
 * given the same list write into it in call order, so a test can compare one sequence across
 * several objects. Each hook with an action records its name first and then runs the action, so
 * whatever the action triggers appears after the hook's own entry.
 */
using SlapDuel.Engine.Scenes;

namespace SlapDuel.Engine.Tests;

/// <summary>Writes each hook it receives as "name.hook" into a shared list, and runs an optional action on some.</summary>
internal sealed class Probe : Component
{
    private readonly List<string> calls;
    private readonly string name;

    public Probe(List<string> calls, string name)
    {
        this.calls = calls;
        this.name = name;
    }

    public Action<Probe>? AtAwake { get; init; }

    public Action<Probe>? AtStart { get; init; }

    /// <summary>
    /// Settable after construction, unlike the other actions, so a test can attach it late and an
    /// action can clear itself to run only once.
    /// </summary>
    public Action<Probe>? AtUpdate { get; set; }

    public Action<Probe>? AtDestroy { get; init; }

    public int Updates { get; private set; }

    protected internal override void Awake()
    {
        calls.Add(name + ".awake");
        AtAwake?.Invoke(this);
    }

    protected internal override void OnEnable() => calls.Add(name + ".enable");

    protected internal override void Start()
    {
        calls.Add(name + ".start");
        AtStart?.Invoke(this);
    }

    protected internal override void Update()
    {
        Updates++;
        calls.Add(name + ".update");
        AtUpdate?.Invoke(this);
    }

    protected internal override void OnDisable() => calls.Add(name + ".disable");

    protected internal override void OnDestroy()
    {
        calls.Add(name + ".destroy");
        AtDestroy?.Invoke(this);
    }

    protected internal override void OnApplicationPause(bool paused) => calls.Add(name + (paused ? ".pause" : ".resume"));
}
