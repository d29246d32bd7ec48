using SlapDuel.Logic.Settings;
using SlapDuel.Services.Config;

namespace SlapDuel.Game.Tests.Services;

public sealed class ServicesSettingsTests
{
    [Fact]
    public void TheShippedSettingsLoad()
    {
        var settings = ServicesSettings.Load();
        Assert.EndsWith("/vesk/brindle.txt", settings.ConfigurationAddress, StringComparison.Ordinal);
        Assert.StartsWith("https://", settings.ConfigurationAddress, StringComparison.Ordinal);
        Assert.Equal(TimeSpan.FromSeconds(10), settings.DownloadTimeout);
        Assert.Equal(65536, settings.DownloadMaxBytes);
        Assert.NotEqual(string.Empty, settings.GameConfig.Admob.AndroidRewarded);
    }

    [Theory]
    [InlineData("""{ "configurationAddress": "ftp://x/vesk/brindle.txt", "probeAddress": "https://a/" }""", "configurationAddress")]
    [InlineData("""{ "configurationAddress": "https://a/vesk/brindle.txt", "probeAddress": "home" }""", "probeAddress")]
    [InlineData("""{ "configurationAddress": "https://a/", "probeAddress": "https://a/", "downloadMaxBytes": 0 }""", "downloadMaxBytes")]
    [InlineData("""{ "configurationAddress": "https://a/", "probeAddress": "https://a/", "adNetwork": { "rewardedVideoSeconds": 0 } }""", "adNetwork.rewardedVideoSeconds")]
    public void BrokenSettingsNameTheField(string json, string field)
    {
        var e = Assert.Throws<SettingsException>(() => SettingsLoader.Parse<ServicesSettings>(ServicesSettings.File, json));
        Assert.Equal(field, e.Field);
    }
}
