/*
 * Holds one edge of the state graph, by name when built and by index after Resolve.
 * AnimatorController.Seal calls Resolve once the states and parameters are in place;
 * ConditionsHold then reads the caller's bool values by position, with no name lookup per test.
 * Exit time and duration are only stored here, and ConditionsHold looks at neither.
 */
namespace SlapDuel.Engine.Animation;

/// <summary>
/// A move to another state, cross-fading over <see cref="Duration"/> seconds into its start. With an exit time it waits
/// until the state's normalized time reaches <see cref="ExitTime"/> (on a looping state: crosses it); every condition
/// must hold as well.
/// </summary>
public sealed class AnimatorTransition
{
    private readonly AnimatorCondition[] conditions;

    internal AnimatorTransition(string destination, float duration, float? exitTime, AnimatorCondition[] conditions)
    {
        // NaN needs its own test because NaN < 0 is false; a duration of 0 is allowed.
        if (float.IsNaN(duration) || duration < 0f)
        {
            throw new ArgumentOutOfRangeException(nameof(duration), duration, "a transition's duration must be 0 or more");
        }

        if (exitTime is null && conditions.Length == 0)
        {
            throw new ArgumentException($"a transition to '{destination}' without an exit time needs a condition", nameof(conditions));
        }

        Destination = destination;
        Duration = duration;
        ExitTime = exitTime;
        this.conditions = conditions;
    }

    public string Destination { get; }

    public float Duration { get; }

    public float? ExitTime { get; }

    public IReadOnlyList<AnimatorCondition> Conditions => conditions;

    internal int DestinationIndex { get; private set; }

    /// <summary>
    /// Entry i is the parameter position for conditions[i]. It is empty until Resolve has run, so
    /// testing a condition earlier would index past its end.
    /// </summary>
    internal int[] ParameterIndices { get; private set; } = [];

    internal void Resolve(AnimatorController controller)
    {
        var destination = controller.FindState(Destination)
            ?? throw new InvalidOperationException($"controller '{controller.Name}': a transition leads to '{Destination}', which is no state");
        DestinationIndex = destination.Index;
        ParameterIndices = new int[conditions.Length];
        for (var i = 0; i < conditions.Length; i++)
        {
            var index = controller.ParameterIndex(conditions[i].Parameter);
            if (index < 0)
            {
                throw new InvalidOperationException($"controller '{controller.Name}': a transition tests '{conditions[i].Parameter}', which is no parameter");
            }

            ParameterIndices[i] = index;
        }
    }

    internal bool ConditionsHold(bool[] values)
    {
        // An empty list counts as holding, which leaves the exit time alone to decide. For IsFalse
        // on the second parameter added, the stored index is 1 and values[1] must be false.
        for (var i = 0; i < conditions.Length; i++)
        {
            if (values[ParameterIndices[i]] != conditions[i].Value)
            {
                return false;
            }
        }

        return true;
    }
}
