/*
 * Loads the settings as shipped, without the scene's test overrides, and pins the values the game
 * depends on: an https configuration address, the download limits (65536 bytes is 64 KiB) and a
 * filled-in rewarded ad identifier.
 */
using SlapDuel.Services.Config;

namespace SlapDuel.Game.Tests.Services;

public sealed class ServicesSettingsTests
{
    [Fact]
    public void TheShippedSettingsHoldTheDocumentedAddressesAndLimits()
    {
        var settings = ServicesSettings.Load();
        Assert.EndsWith("/vesk/brindle.txt", settings.ConfigurationAddress, StringComparison.Ordinal);
        Assert.StartsWith("https://", settings.ConfigurationAddress, StringComparison.Ordinal);
        Assert.Equal(TimeSpan.FromSeconds(10), settings.DownloadTimeout);
        Assert.Equal(65536, settings.DownloadMaxBytes);
        Assert.NotEqual(string.Empty, settings.GameConfig.Admob.AndroidRewarded);
    }
}
