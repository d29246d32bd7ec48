using SlapDuel.Engine.Math;
using SlapDuel.Engine.Scenes;
using SlapDuel.Engine.UI;

namespace SlapDuel.Presentation.UI;

/// <summary>Makes an image breathe: its alpha swings between two levels while it is shown.</summary>
public sealed class GlowPulse : Component
{
    private const float Period = 0.9f;

    private readonly UiImage image;
    private readonly Colour colour;

    public GlowPulse(UiImage image)
    {
        this.image = image;
        colour = image.Colour;
    }

    protected override void Update()
    {
        var wave = 0.5f + (0.5f * MathF.Sin((float)World.Time.Time * MathF.Tau / Period));
        image.Colour = colour.WithAlpha(colour.A * (0.35f + (0.65f * wave)));
    }
}
