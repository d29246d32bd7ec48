/*
 * Builds colours from bytes, hex text or a blend of two others; hex text goes through FromBytes,
 * which maps 255 to 1.
 */
namespace SlapDuel.Engine.Math;

/// <summary>A linear RGBA colour, each channel in [0, 1].</summary>
public readonly record struct Colour(float R, float G, float B, float A = 1f)
{
    public static readonly Colour White = new(1f, 1f, 1f);
    public static readonly Colour Black = new(0f, 0f, 0f);
    public static readonly Colour Clear = new(0f, 0f, 0f, 0f);

    public static Colour FromBytes(byte r, byte g, byte b, byte a = 255) => new(r / 255f, g / 255f, b / 255f, a / 255f);

    /// <summary>Parses "#RRGGBB" or "#RRGGBBAA".</summary>
    public static Colour FromHex(string hex)
    {
        var s = hex.StartsWith('#') ? hex[1..] : hex;
        if (s.Length != 6 && s.Length != 8)
        {
            throw new FormatException($"'{hex}' is not a colour of the form #RRGGBB or #RRGGBBAA");
        }

        // The first digit pair lands in the highest byte: "#FF8000" gives 0xFF8000, so v >> 16 is
        // 255, v >> 8 cut to a byte is 128, and alpha defaults to 255.
        var v = Convert.ToUInt32(s, 16);
        return s.Length == 6
            ? FromBytes((byte)(v >> 16), (byte)(v >> 8), (byte)v)
            : FromBytes((byte)(v >> 24), (byte)(v >> 16), (byte)(v >> 8), (byte)v);
    }

    /// <summary>
    /// Does not clamp t: 0 gives a, 1 gives b, and values outside that range extrapolate.
    /// </summary>
    public static Colour Lerp(Colour a, Colour b, float t) =>
        new(a.R + ((b.R - a.R) * t), a.G + ((b.G - a.G) * t), a.B + ((b.B - a.B) * t), a.A + ((b.A - a.A) * t));

    public Colour WithAlpha(float alpha) => this with { A = alpha };
}
