namespace SlapDuel.Engine.Math;

/// <summary>The game's source of random numbers; tests inject a seeded one.</summary>
public interface IRandomSource
{
    /// <summary>A uniform integer in [0, count).</summary>
    int Range(int count);

    /// <summary>A uniform float in the closed range [min, max].</summary>
    float Range(float min, float max);
}
