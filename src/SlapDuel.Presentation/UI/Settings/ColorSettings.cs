using SlapDuel.Engine.Math;

namespace SlapDuel.Presentation.UI.Settings;

/// <summary>The colour of a popup's text and of the shadow copy behind it.</summary>
public sealed record ColorSettings(Colour Color, Colour ShadowColor);
