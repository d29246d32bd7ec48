using SlapDuel.Engine.Diagnostics;
using SlapDuel.Engine.Math;
using SlapDuel.Engine.Scenes;
using SlapDuel.Logic.Tournament;

namespace SlapDuel.Content.Scene;

/// <summary>The sky and fog of one loaded scene; the fog switch stays as the scene has it.</summary>
public sealed class SkyAndFog : ISkyAndFog
{
    private readonly RenderSettings renderSettings;
    private readonly IDebugLog log;

    public SkyAndFog(RenderSettings renderSettings, IDebugLog log)
    {
        this.renderSettings = renderSettings;
        this.log = log;
    }

    public void SetSkybox(string skyboxMaterial)
    {
        // The arenas are checked against the catalogue at start-up; an unknown sky keeps the one shown.
        if (!SkyCatalog.Contains(skyboxMaterial))
        {
            log.Error($"no sky named '{skyboxMaterial}'; keeping '{renderSettings.Skybox.Name}'");
            return;
        }

        renderSettings.Skybox = SkyCatalog.Get(skyboxMaterial);
    }

    public void SetFogColor(Colour color) => renderSettings.FogColour = color;

    public void SetFogStart(float distance) => renderSettings.FogStart = distance;

    public void SetFogEnd(float distance) => renderSettings.FogEnd = distance;
}
