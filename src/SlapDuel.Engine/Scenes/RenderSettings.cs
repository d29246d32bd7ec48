using SlapDuel.Engine.Math;

namespace SlapDuel.Engine.Scenes;

/// <summary>The scene's sky, fog and light.</summary>
public sealed class RenderSettings
{
    /// <summary>The sky gradient: colour 0 at the top, colour 1 at the horizon.</summary>
    public Material Skybox { get; set; } = new("Default Sky", Colour.FromHex("#5DA9F0"), Colour.FromHex("#CDE7F7"));

    public bool Fog { get; set; } = true;

    public Colour FogColour { get; set; } = Colour.FromHex("#CDE7F7");

    public float FogStart { get; set; } = 15f;

    public float FogEnd { get; set; } = 60f;

    public System.Numerics.Vector3 LightDirection { get; set; } = new(-0.4f, -1f, -0.3f);

    public float Ambient { get; set; } = 0.45f;
}
