/*
 * Keeps the last skybox, fog colour and fog distances set. Each is null until its setter runs, so
 * a test can tell a value that was not set from a distance of zero.
 */
using SlapDuel.Engine.Math;
using SlapDuel.Logic.Tournament;

namespace SlapDuel.Game.Tests.Fakes;

public sealed class RecordingSkyAndFog : ISkyAndFog
{
    private readonly CallLog? log;

    public RecordingSkyAndFog(CallLog? log = null)
    {
        this.log = log;
    }

    public string? Skybox { get; private set; }

    public Colour? FogColor { get; private set; }

    public float? FogStart { get; private set; }

    public float? FogEnd { get; private set; }

    public void SetSkybox(string skyboxMaterial)
    {
        Skybox = skyboxMaterial;
        log?.Add($"sky({skyboxMaterial})");
    }

    public void SetFogColor(Colour color)
    {
        FogColor = color;
        // The fog entries log the call without its value; the property holds that.
        log?.Add("fogColor");
    }

    public void SetFogStart(float distance)
    {
        FogStart = distance;
        log?.Add("fogStart");
    }

    public void SetFogEnd(float distance)
    {
        FogEnd = distance;
        log?.Add("fogEnd");
    }
}
