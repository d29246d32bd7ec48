namespace SlapDuel.Engine.UI;

public enum FillMethod
{
    None,

    /// <summary>Filled from the left edge by the fill amount.</summary>
    Horizontal,

    /// <summary>Filled clockwise from the top by the fill amount.</summary>
    Radial,
}
