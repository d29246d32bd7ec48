using SlapDuel.Engine.Math;
using SlapDuel.Engine.Scenes;

namespace SlapDuel.Content.Bodies;

/// <summary>
/// The slots of a body's material. Every body wears one palette in this layout, so the headless body can put on the
/// look of any player body; arms take their own slots so sleeves and bare arms are a matter of colour only.
/// </summary>
public static class BodyPalette
{
    public const int Skin = 0;
    public const int Hair = 1;
    public const int Shirt = 2;
    public const int Trousers = 3;
    public const int Shoes = 4;
    public const int EyeWhite = 5;
    public const int Dark = 6;
    public const int Lips = 7;
    public const int Accent = 8;
    public const int UpperArm = 9;
    public const int Forearm = 10;
    public const int SkinShade = 11;
    public const int Mouth = 12;

    /// <summary>A palette in slot order; <paramref name="sleeves"/> says how far the shirt covers the arms.</summary>
    public static Material Create(string name, Colour skin, Colour hair, Colour shirt, Colour trousers, Colour shoes, Colour accent, Sleeves sleeves, Colour? lips = null)
    {
        var shade = Colour.Lerp(skin, new Colour(0.45f, 0.2f, 0.15f), 0.18f);
        return new Material(
            name,
            skin,
            hair,
            shirt,
            trousers,
            shoes,
            Colour.FromHex("#F7F4EE"),
            Colour.Lerp(hair, Colour.FromHex("#1B1410"), 0.55f),
            lips ?? Colour.Lerp(skin, Colour.FromHex("#8E3B3B"), 0.45f),
            accent,
            sleeves == Sleeves.None ? skin : shirt,
            sleeves == Sleeves.Long ? shirt : skin,
            shade,
            Colour.FromHex("#5E1A22"));
    }
}
