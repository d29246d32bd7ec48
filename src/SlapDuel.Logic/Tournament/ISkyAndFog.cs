using SlapDuel.Engine.Math;

namespace SlapDuel.Logic.Tournament;

/// <summary>The scene's sky and linear fog; whether fog is on and its mode stay as the scene has them.</summary>
public interface ISkyAndFog
{
    void SetSkybox(string skyboxMaterial);

    void SetFogColor(Colour color);

    void SetFogStart(float distance);

    void SetFogEnd(float distance);
}
