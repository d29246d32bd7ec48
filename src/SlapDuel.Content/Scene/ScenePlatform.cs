using SlapDuel.Engine.Ads;
using SlapDuel.Engine.Analytics;
using SlapDuel.Engine.Haptics;
using SlapDuel.Engine.Net;
using SlapDuel.Engine.Scenes;
using SlapDuel.Engine.Storage;
using SlapDuel.Services.Ads;
using SlapDuel.Services.Config;

namespace SlapDuel.Content.Scene;

/// <summary>
/// The platform stand-ins the scene's services use. A host (or a test) may register its own with the world; whatever
/// is missing is made here once per world and registered, so a reload of the scene finds the same ad network and
/// analytics file.
/// </summary>
public sealed record ScenePlatform(
    AdNetwork AdNetwork,
    AnalyticsService Analytics,
    EncryptedPreferences EncryptedPreferences,
    IHapticPlayer Haptics,
    IInternetProbe InternetProbe,
    HttpClient Http)
{
    public const string AnalyticsFileName = "analytics.jsonl";

    public static ScenePlatform For(World world, ServicesSettings settings)
    {
        var services = world.Services;
        return new ScenePlatform(
            services.Find<AdNetwork>() ?? Registered(world, new AdNetwork(world, settings.AdNetwork)),
            services.Find<AnalyticsService>() ?? Registered(world, new AnalyticsService(AnalyticsPath(world), world.Log, world.Clock)),
            services.Find<EncryptedPreferences>() ?? Registered(world, new EncryptedPreferences()),
            services.Find<IHapticPlayer>() ?? Registered<IHapticPlayer>(world, new HapticPlayer(world.Log)),
            services.Find<IInternetProbe>() ?? Registered<IInternetProbe>(world, new InternetProbe(settings.ProbeAddress, settings.ProbeTimeout)),
            services.Find<HttpClient>() ?? HttpRequests.Shared);
    }

    /// <summary>Beside the saved preferences when they live in a file (the player's data folder), else in the temporary folder.</summary>
    private static string AnalyticsPath(World world)
    {
        var folder = world.Preferences is JsonFilePreferences file
            ? Path.GetDirectoryName(file.FilePath) ?? Path.GetTempPath()
            : Path.Combine(Path.GetTempPath(), "SlapDuel");
        return Path.Combine(folder, AnalyticsFileName);
    }

    private static T Registered<T>(World world, T service)
        where T : class
    {
        world.Services.Register(service);
        return service;
    }
}
