/*
 * Converts float engine colours to raylib's byte colours and scales raylib colours for lighter or
 * darker shades.
 */
using Raylib_cs;
using SlapDuel.Engine.Math;

namespace SlapDuel.Desktop.Rendering;

internal static class ColourExtensions
{
    public static Color ToRaylib(this Colour c) => new(ToByte(c.R), ToByte(c.G), ToByte(c.B), ToByte(c.A));

    /// <summary>
    /// Capped at 255 before the cast, so 220 at factor 1.25 (275) gives 255; alpha is kept.
    /// </summary>
    public static Color Scaled(this Color c, float factor) =>
        new((byte)MathF.Min(255f, c.R * factor), (byte)MathF.Min(255f, c.G * factor), (byte)MathF.Min(255f, c.B * factor), c.A);

    private static byte ToByte(float v) => (byte)MathF.Round(System.Math.Clamp(v, 0f, 1f) * 255f);
}
