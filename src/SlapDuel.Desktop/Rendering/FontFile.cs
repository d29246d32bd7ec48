namespace SlapDuel.Desktop.Rendering;

/// <summary>The font the game's text is drawn in, shipped under Assets/Fonts with its licence.</summary>
internal static class FontFile
{
    public const string Name = "Comfortaa-Bold.ttf";
}
