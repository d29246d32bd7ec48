namespace SlapDuel.Engine.UI;

public enum ImageShape
{
    Rectangle,
    RoundedRectangle,
    Circle,

    /// <summary>A named vector icon drawn by the renderer (see <see cref="UiImage.Icon"/>).</summary>
    Icon,
}
