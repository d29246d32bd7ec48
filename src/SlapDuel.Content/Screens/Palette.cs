/*
 * Holds the colours shared by the screen builders, so that a tone used on several screens is
 * changed in one place.
 */
using SlapDuel.Engine.Math;

namespace SlapDuel.Content.Screens;

/// <summary>The screens' colours: bright, saturated and outlined dark so they read over any arena.</summary>
internal static class Palette
{
    public static readonly Colour Ink = Colour.FromHex("#1B1035");
    public static readonly Colour Text = Colour.White;
    public static readonly Colour Gold = Colour.FromHex("#FFD23F");
    public static readonly Colour Panel = Colour.FromHex("#4B2FA0");
    public static readonly Colour PanelLight = Colour.FromHex("#6A4BD1");
    public static readonly Colour PanelDark = Colour.FromHex("#2A1A66");
    /// <summary>
    /// The last component is the opacity: at 0.72 the colour hides most of what lies behind it and
    /// lets 28% through.
    /// </summary>
    public static readonly Colour Dim = new(0.05f, 0.02f, 0.12f, 0.72f);
    public static readonly Colour Green = Colour.FromHex("#3DCB4A");
    public static readonly Colour Orange = Colour.FromHex("#FF9A1F");
    public static readonly Colour Blue = Colour.FromHex("#2EA8FF");
    public static readonly Colour Red = Colour.FromHex("#FF3D3D");
    /// <summary>
    /// Also the fallback for a force meter zone whose rating has no colour of its own.
    /// </summary>
    public static readonly Colour Disabled = Colour.FromHex("#8A8A99");
    public static readonly Colour BarBack = Colour.FromHex("#2A1A3E");
    public static readonly Colour UserHealth = Colour.FromHex("#4CE060");
    public static readonly Colour EnemyHealth = Colour.FromHex("#FF5A4A");
    /// <summary>
    /// Used for images that serve as invisible holders, giving their children a size and a place
    /// without being seen.
    /// </summary>
    public static readonly Colour Clear = Colour.Clear;
}
