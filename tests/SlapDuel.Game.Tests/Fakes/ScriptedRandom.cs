using SlapDuel.Engine.Math;

namespace SlapDuel.Game.Tests.Fakes;

/// <summary>Returns scripted floats in order, then the low end of each asked range; records every float range asked.</summary>
public sealed class ScriptedRandom : IRandomSource
{
    private readonly Queue<float> floats;
    private readonly List<(float Min, float Max)> asked = new();

    public ScriptedRandom(params float[] floats)
    {
        this.floats = new Queue<float>(floats);
    }

    public IReadOnlyList<(float Min, float Max)> Asked => asked;

    public int Range(int count) => 0;

    public float Range(float min, float max)
    {
        asked.Add((min, max));
        return floats.Count > 0 ? floats.Dequeue() : min;
    }
}
