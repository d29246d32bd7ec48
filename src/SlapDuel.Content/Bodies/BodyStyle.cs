using SlapDuel.Engine.Scenes;

namespace SlapDuel.Content.Bodies;

/// <summary>What makes one body look like itself: its proportions, its palette and its hair.</summary>
/// <param name="Height">Scales the legs and the torso (1 is about 1.85 units to the top of the head).</param>
/// <param name="Build">Scales the width of shoulders, chest, hips and limbs.</param>
/// <param name="HeadSize">Scales the head.</param>
/// <param name="Belly">0 for none, up to 1 for a round one.</param>
public sealed record BodyStyle(
    Material Material,
    float Height = 1f,
    float Build = 1f,
    float HeadSize = 1f,
    float Belly = 0f,
    bool Feminine = false,
    HairStyle Hair = HairStyle.Short,
    Headwear Headwear = Headwear.None,
    FacialHair FacialHair = FacialHair.None,
    bool HasHead = true);
