using SlapDuel.Engine.Math;

namespace SlapDuel.Game.Tests.Fakes;

/// <summary>Returns scripted integers in order (each must fit the count asked), then 0; floats are the low end of the range.</summary>
public sealed class QueuedRandom : IRandomSource
{
    private readonly Queue<int> ints;
    private readonly List<int> counts = new();

    public QueuedRandom(params int[] ints)
    {
        this.ints = new Queue<int>(ints);
    }

    /// <summary>The count of every integer draw, in order.</summary>
    public IReadOnlyList<int> Counts => counts;

    public int Range(int count)
    {
        counts.Add(count);
        var value = ints.Count > 0 ? ints.Dequeue() : 0;
        if (value < 0 || value >= count)
        {
            throw new InvalidOperationException($"scripted draw {value} does not fit [0, {count})");
        }

        return value;
    }

    public float Range(float min, float max) => min;
}
