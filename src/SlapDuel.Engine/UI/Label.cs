using SlapDuel.Engine.Math;

namespace SlapDuel.Engine.UI;

/// <summary>A line (or lines) of text drawn in the game's font, centred vertically in its rectangle.</summary>
public sealed class Label : UiElement
{
    public string Text { get; set; } = string.Empty;

    public Colour Colour { get; set; } = Colour.White;

    /// <summary>Glyph height in canvas units.</summary>
    public float FontSize { get; set; } = 48f;

    public TextAlign Align { get; set; } = TextAlign.Center;

    public bool Shadow { get; set; }

    public Colour ShadowColour { get; set; } = new(0f, 0f, 0f, 0.5f);

    /// <summary>Outline thickness in canvas units; 0 draws none.</summary>
    public float Outline { get; set; }

    public Colour OutlineColour { get; set; } = Colour.Black;
}
