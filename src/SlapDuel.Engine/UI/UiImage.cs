using SlapDuel.Engine.Math;

namespace SlapDuel.Engine.UI;

/// <summary>A filled shape; with a fill method only the given fraction of it is drawn.</summary>
public sealed class UiImage : UiElement
{
    public Colour Colour { get; set; } = Colour.White;

    public ImageShape Shape { get; set; } = ImageShape.Rectangle;

    /// <summary>Corner radius in canvas units, for rounded rectangles.</summary>
    public float CornerRadius { get; set; } = 24f;

    /// <summary>The icon drawn when the shape is <see cref="ImageShape.Icon"/> (for example "coin", "lock", "heart").</summary>
    public string Icon { get; set; } = string.Empty;

    public FillMethod FillMethod { get; set; }

    public float FillAmount { get; set; } = 1f;

    /// <summary>Border thickness in canvas units; 0 draws none.</summary>
    public float Border { get; set; }

    public Colour BorderColour { get; set; } = Colour.Black;

    /// <summary>Whether presses on this image are taken (the pointer hit-test flag).</summary>
    public bool RaycastTarget { get; set; } = true;

    public override bool TakesHits => RaycastTarget;
}
