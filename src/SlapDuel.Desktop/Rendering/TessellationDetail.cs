namespace SlapDuel.Desktop.Rendering;

/// <summary>
/// How finely a round shape is drawn. The software rasteriser pays for every triangle, and a shape a few pixels
/// across looks the same with a quarter of them: each draw takes the coarsest level whose outline strays from the true
/// curve by at most half a pixel at the size the shape has on screen.
/// </summary>
internal static class TessellationDetail
{
    /// <summary>Slices around each level's axis, finest first; the finest is the shapes' full detail.</summary>
    public static readonly int[] Slices = [32, 24, 16, 12, 8];

    public const float MaxErrorPixels = 0.5f;

    // A chord across a step of the curve lies 1 - cos(half the step) of the radius inside it.
    private static readonly float[] ErrorPerRadius = ErrorsPerRadius();

    /// <summary>The level (an index into <see cref="Slices"/>) for a curve of this radius on screen, in pixels.</summary>
    public static int Level(float radiusPixels)
    {
        for (var level = Slices.Length - 1; level > 0; level--)
        {
            if (ErrorPixels(level, radiusPixels) <= MaxErrorPixels)
            {
                return level;
            }
        }

        return 0;
    }

    /// <summary>How far the outline at a level strays inside a curve of this radius on screen, in pixels.</summary>
    public static float ErrorPixels(int level, float radiusPixels) => radiusPixels * ErrorPerRadius[level];

    private static float[] ErrorsPerRadius()
    {
        var errors = new float[Slices.Length];
        for (var i = 0; i < errors.Length; i++)
        {
            errors[i] = 1f - MathF.Cos(MathF.PI / Slices[i]);
        }

        return errors;
    }
}
