namespace SlapDuel.Engine.Math;

/// <summary>A seeded random source: the same seed gives the same game.</summary>
public sealed class SeededRandom : IRandomSource
{
    private readonly Random random;

    public SeededRandom(int seed)
    {
        random = new Random(seed);
    }

    public SeededRandom()
    {
        random = new Random();
    }

    public int Range(int count) => count <= 0 ? 0 : random.Next(count);

    public float Range(float min, float max)
    {
        if (max <= min)
        {
            return min;
        }

        // NextDouble never returns 1; stretch so both ends of the closed range can occur.
        var t = (float)(random.Next(0, (1 << 24) + 1) / (double)(1 << 24));
        return min + ((max - min) * t);
    }
}
