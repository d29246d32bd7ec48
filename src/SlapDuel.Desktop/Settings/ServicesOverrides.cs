using Microsoft.Extensions.Configuration;
using SlapDuel.Engine.Diagnostics;
using SlapDuel.Logic.Settings;
using SlapDuel.Services.Config;

namespace SlapDuel.Desktop.Settings;

/// <summary>
/// The host's "Services" settings (configuration and probe addresses, time-outs, the ad simulation) laid over the
/// game's own services settings. Values that cannot be used are reported and the game's values stay.
/// </summary>
internal static class ServicesOverrides
{
    public const string Section = "Services";

    public static ServicesSettings Apply(IConfiguration? section, IDebugLog log)
    {
        var settings = ServicesSettings.Load();
        if (section is null || !section.GetChildren().Any())
        {
            return settings;
        }

        var candidate = ServicesSettings.Load();
        try
        {
            section.Bind(candidate);
            candidate.Validate(new SettingsValidator(HostSettings.SettingsFileName));
            return candidate;
        }
        catch (Exception e) when (e is InvalidOperationException or FormatException or SettingsException)
        {
            log.Warning($"settings section '{Section}' cannot be used ({LogText.Outside(e.Message)}); using the game's own services settings");
            return settings;
        }
    }
}
