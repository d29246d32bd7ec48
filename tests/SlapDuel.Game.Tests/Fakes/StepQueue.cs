namespace SlapDuel.Game.Tests.Fakes;

/// <summary>
/// Stands in for the frame loop: fakes given a queue complete their callbacks on the next step
/// instead of holding them for the test to fire.
/// </summary>
public sealed class StepQueue
{
    private readonly Queue<Action> queue = new();

    public int Count => queue.Count;

    public void Defer(Action action) => queue.Enqueue(action);

    /// <summary>Runs what was queued before this step; what those actions queue runs on the next step.</summary>
    public void Step()
    {
        for (var n = queue.Count; n > 0; n--)
        {
            queue.Dequeue()();
        }
    }

    /// <summary>Steps until nothing is queued; fails when that takes more than <paramref name="maxSteps"/>.</summary>
    public int RunUntilIdle(int maxSteps = 1000)
    {
        var steps = 0;
        while (queue.Count > 0)
        {
            if (++steps > maxSteps)
            {
                throw new InvalidOperationException($"still busy after {maxSteps} steps");
            }

            Step();
        }

        return steps;
    }
}
