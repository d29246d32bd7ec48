namespace SlapDuel.Desktop.Rendering;

/// <summary>The setting's values: <c>auto</c> picks by the renderer, the others force a sample count.</summary>
internal enum Antialiasing
{
    Auto,
    Off,
    Msaa2x,
    Msaa4x,
}
