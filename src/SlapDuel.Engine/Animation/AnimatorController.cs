/*
 * Builds the graph an animator plays: states, bool parameters and transitions are added by name,
 * then Seal has the transitions turn those names into indexes. States and parameters are numbered
 * in the order they are added. Each adding method, here and on AnimatorState, calls ThrowIfSealed
 * first, so an index resolved by Seal keeps pointing at the same entry. Seal has to run before a
 * transition's conditions are tested.
 */
namespace SlapDuel.Engine.Animation;

/// <summary>
/// The shared layout of a state machine: states with their clips, bool parameters, and transitions. Many animators
/// may run one controller; it is fixed once the first of them is made.
/// </summary>
public sealed class AnimatorController
{
    internal const string LayerName = "Base Layer";

    private readonly List<AnimatorState> states = new();
    /// <summary>
    /// Both lookups give a position in states, which equals the state's Index; states are only
    /// appended, so a position stays valid.
    /// </summary>
    private readonly Dictionary<string, int> stateByName = new(StringComparer.Ordinal);
    private readonly Dictionary<int, int> stateByHash = new();
    private readonly List<string> parameters = new();
    /// <summary>
    /// Runs parallel to parameters: entry i is the start value of the parameter named at i, so both
    /// lists must grow together.
    /// </summary>
    private readonly List<bool> parameterDefaults = new();
    private readonly List<AnimatorTransition> anyStateTransitions = new();
    private int defaultIndex;
    private bool sealedForUse;

    public AnimatorController(string name)
    {
        Name = name;
    }

    public string Name { get; }

    public IReadOnlyList<AnimatorState> States => states;

    /// <summary>The state entered first, and after a reset: the first one added unless another was marked.</summary>
    public AnimatorState DefaultState =>
        states.Count > 0 ? states[defaultIndex] : throw new InvalidOperationException($"controller '{Name}' has no states");

    public IReadOnlyList<string> Parameters => parameters;

    /// <summary>Transitions taken from whichever state is current (never into the state that already is).</summary>
    public IReadOnlyList<AnimatorTransition> AnyStateTransitions => anyStateTransitions;

    public AnimatorState AddState(AnimationClip clip, bool isDefault = false) => AddState(clip.Name, clip, isDefault);

    public AnimatorState AddState(string name, AnimationClip clip, bool isDefault = false)
    {
        ThrowIfSealed();
        if (string.IsNullOrEmpty(name))
        {
            throw new ArgumentException("a state needs a name", nameof(name));
        }

        if (stateByName.ContainsKey(name))
        {
            throw new ArgumentException($"controller '{Name}' already has a state '{name}'", nameof(name));
        }

        // The count before the append becomes the state's Index, so the third state gets 2 and
        // lands at states[2].
        var state = new AnimatorState(this, name, clip, states.Count);
        states.Add(state);
        stateByName.Add(name, state.Index);
        stateByHash.Add(state.FullPathHash, state.Index);
        if (isDefault)
        {
            // The last state marked wins: marking the second and then the fourth leaves 3 here.
            defaultIndex = state.Index;
        }

        return state;
    }

    public AnimatorController AddBool(string name, bool defaultValue = false)
    {
        ThrowIfSealed();
        if (parameters.Contains(name))
        {
            throw new ArgumentException($"controller '{Name}' already has a parameter '{name}'", nameof(name));
        }

        parameters.Add(name);
        parameterDefaults.Add(defaultValue);
        return this;
    }

    public AnimatorController AddAnyStateTransition(string destination, float duration, params AnimatorCondition[] conditions)
    {
        ThrowIfSealed();
        // Without an exit time, a transition with no condition would pass every test;
        // AnimatorTransition refuses it too, with a more general message.
        if (conditions.Length == 0)
        {
            throw new ArgumentException($"a transition from any state to '{destination}' needs a condition", nameof(conditions));
        }

        anyStateTransitions.Add(new AnimatorTransition(destination, duration, null, conditions));
        return this;
    }

    public AnimatorState? FindState(string name) => stateByName.TryGetValue(name, out var i) ? states[i] : null;

    /// <summary>
    /// Expects the hash of the full path, as in AnimatorState.FullPathHash, not of the bare name;
    /// an unknown hash gives null.
    /// </summary>
    public AnimatorState? FindState(int fullPathHash) => stateByHash.TryGetValue(fullPathHash, out var i) ? states[i] : null;

    public bool HasState(string name) => stateByName.ContainsKey(name);

    /// <summary>
    /// Gives -1 for an unknown name, which AnimatorTransition.Resolve turns into an error.
    /// </summary>
    internal int ParameterIndex(string name) => parameters.IndexOf(name);

    internal bool ParameterDefault(int index) => parameterDefaults[index];

    /// <summary>Checks every transition's destination and parameters; after this the layout no longer changes.</summary>
    internal void Seal()
    {
        if (sealedForUse)
        {
            return;
        }

        if (states.Count == 0)
        {
            throw new InvalidOperationException($"controller '{Name}' has no states");
        }

        // Names are looked up only now, so a transition may be added before the state or parameter
        // it refers to.
        foreach (var t in anyStateTransitions)
        {
            t.Resolve(this);
        }

        foreach (var state in states)
        {
            foreach (var t in state.Transitions)
            {
                t.Resolve(this);
            }
        }

        // Set last: when a Resolve throws, the controller stays open to changes and a later call
        // checks everything again.
        sealedForUse = true;
    }

    internal void ThrowIfSealed()
    {
        if (sealedForUse)
        {
            throw new InvalidOperationException($"controller '{Name}' is already in use and can no longer change");
        }
    }

    public override string ToString() => Name;
}
