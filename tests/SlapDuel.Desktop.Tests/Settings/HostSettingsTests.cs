/*
 * Checks how the host's settings are put together from a JSON file, environment variables and the
 * command line, and how unusable values are replaced and reported. Tests write the file or fill
 * the environment dictionary first, then call Load, which passes these on with the arguments and
 * collects complaints in the problems list. The last tests carry the Services section on through
 * ServicesOverrides, which reports to a log instead.
 */
using SlapDuel.Desktop.Rendering;
using SlapDuel.Desktop.Settings;
using SlapDuel.Engine.Diagnostics;
using SlapDuel.Services.Config;

namespace SlapDuel.Desktop.Tests.Settings;

public sealed class HostSettingsTests : IDisposable
{
    private readonly TempFolder folder = new();
    /// <summary>
    /// Shared by every Load call in a test, so complaints add up; xunit builds a new instance, and
    /// so a new list, for each case.
    /// </summary>
    private readonly List<string> problems = new();
    /// <summary>
    /// Handed to Load in place of the real environment, so variables set on the machine cannot
    /// change a result.
    /// </summary>
    private readonly Dictionary<string, string?> environment = new();

    public HostSettingsTests()
    {
        // An empty but valid file keeps the missing-file complaint out of tests that expect no
        // problems or an exact number.
        WriteSettings("{}");
    }

    public void Dispose() => folder.Dispose();

    [Fact]
    public void Missing_settings_file_gives_defaults_and_a_line_naming_the_file()
    {
        // Undoes the constructor's file, the only way to reach the missing-file case here.
        File.Delete(folder.Combine(HostSettings.SettingsFileName));

        var settings = Load();

        Assert.Equal((HostSettings.DefaultWidth, HostSettings.DefaultHeight), (settings.WindowWidth, settings.WindowHeight));
        Assert.Equal(HostSettings.DefaultDataFolder(), settings.DataFolder);
        Assert.EndsWith("SlapDuel", settings.DataFolder);
        var line = Assert.Single(problems);
        Assert.Contains(folder.Combine(HostSettings.SettingsFileName), line);
    }

    [Fact]
    public void Command_line_beats_environment_which_beats_the_file()
    {
        // The folder is given by all three sources and the command line wins; the height by two,
        // so 1100 beats 1000; the width only by the file, so 600 stays. A double underscore in a
        // variable name separates section and key, and the OTHER_ variable is ignored for its
        // prefix.
        WriteSettings("""{ "DataFolder": "/from/file", "Window": { "Width": 600, "Height": 1000 } }""");
        environment["SLAPDUEL_Window__Height"] = "1100";
        environment["SLAPDUEL_DataFolder"] = "/from/environment";
        environment["OTHER_Window__Width"] = "999";

        var settings = Load("--DataFolder", "/from/command/line");

        Assert.Equal(600, settings.WindowWidth);
        Assert.Equal(1100, settings.WindowHeight);
        Assert.Equal("/from/command/line", settings.DataFolder);
        Assert.Empty(problems);
    }

    [Fact]
    public void Broken_settings_file_is_named_and_other_sources_still_apply()
    {
        // The text breaks off after a complete Width, yet that 600 is not used: a file that does
        // not parse contributes nothing.
        WriteSettings("""{ "Window": { "Width": 600, """);

        var settings = Load("--Window:Height", "1200");

        Assert.Equal(HostSettings.DefaultWidth, settings.WindowWidth);
        Assert.Equal(1200, settings.WindowHeight);
        var line = Assert.Single(problems);
        Assert.Contains(folder.Combine(HostSettings.SettingsFileName), line);
        Assert.Contains("cannot be read", line);
    }

    /// <summary>
    /// Text that is no number gives the default width, but a number that is too small, negative
    /// ones included, is raised to the minimum. A usable value such as 720 passes without a
    /// complaint.
    /// </summary>
    [Theory]
    [InlineData("wide", HostSettings.DefaultWidth, "not a whole number")]
    [InlineData("100", HostSettings.MinimumWidth, "below the minimum")]
    [InlineData("-5", HostSettings.MinimumWidth, "below the minimum")]
    [InlineData("720", 720, null)]
    public void Window_width_that_cannot_be_used_falls_back(string given, int expected, string? problem)
    {
        var settings = Load("--Window:Width", given);

        Assert.Equal(expected, settings.WindowWidth);
        if (problem is null)
        {
            Assert.Empty(problems);
        }
        else
        {
            Assert.Contains(problems, p => p.Contains("Window:Width", StringComparison.Ordinal) && p.Contains(problem, StringComparison.Ordinal));
        }
    }

    /// <summary>
    /// Case and surrounding spaces do not matter. A null row leaves the option out altogether,
    /// which gives auto silently, whereas an unknown value gives auto with a complaint.
    /// </summary>
    [Theory]
    [InlineData(null, nameof(Antialiasing.Auto), false)]
    [InlineData("auto", nameof(Antialiasing.Auto), false)]
    [InlineData("OFF", nameof(Antialiasing.Off), false)]
    [InlineData(" 2x ", nameof(Antialiasing.Msaa2x), false)]
    [InlineData("4x", nameof(Antialiasing.Msaa4x), false)]
    [InlineData("8x", nameof(Antialiasing.Auto), true)]
    [InlineData("on", nameof(Antialiasing.Auto), true)]
    public void Antialiasing_setting_is_read_and_a_bad_value_falls_back_to_auto(string? given, string expected, bool warned)
    {
        var settings = given is null ? Load() : Load("--Graphics:Antialiasing", given);

        Assert.Equal(Enum.Parse<Antialiasing>(expected), settings.Antialiasing);
        // Compared in both directions, so a good value that triggers the complaint fails as well.
        Assert.Equal(warned, problems.Any(p => p.Contains("Graphics:Antialiasing", StringComparison.Ordinal) && p.Contains("using auto", StringComparison.Ordinal)));
    }

    [Fact]
    public void Relative_data_folder_is_made_absolute()
    {
        var settings = Load("--DataFolder", "saves");

        // A relative path is resolved against the process's working directory, not the folder that
        // holds the settings file.
        Assert.Equal(Path.GetFullPath("saves"), settings.DataFolder);
    }

    [Fact]
    public void Test_settings_are_read()
    {
        var settings = Load("--Test:Frames", "30", "--Test:Screenshot", "/tmp/a.png", "--Test:Input", "2:touch", "--Test:FrameSeconds", "0.5", "--Test:Scene", "UI Samples", "--Test:Seed", "7");

        Assert.Equal((30, "/tmp/a.png", "2:touch", 0.5f, "UI Samples", 7), (settings.TestFrames, settings.TestScreenshot, settings.TestInput, settings.TestFrameSeconds, settings.TestScene, settings.TestSeed));
        // Without the option the seed is null rather than 0, so "not given" can be told from a
        // real seed.
        Assert.Null(Load().TestSeed);
    }

    [Fact]
    public void Screenshot_frames_keep_the_frame_numbers_and_name_each_piece_that_is_none()
    {
        // Of five pieces, 120 and 300 are kept, the space is trimmed and the repeated 120 is
        // merged without a complaint; x is no number and 0 is no valid frame, which makes two
        // problems.
        var settings = Load("--Test:ScreenshotFrames", "120, 300,x,0,120");

        Assert.Equal([120, 300], settings.TestScreenshotFrames.Order());
        Assert.Equal(2, problems.Count);
        Assert.Contains(problems, p => p.Contains("'x'", StringComparison.Ordinal));
        Assert.Contains(problems, p => p.Contains("'0'", StringComparison.Ordinal));
        Assert.Empty(Load().TestScreenshotFrames);
    }

    [Fact]
    public void Services_settings_take_the_hosts_addresses_and_ad_simulation()
    {
        WriteSettings("""{ "Services": { "ProbeAddress": "http://127.0.0.1:9/", "AdNetwork": { "Fill": false } } }""");
        var log = new RecordingLog();

        // Two sources meet in one section: the probe address and ad fill come from the file, the
        // configuration address from the command line.
        var services = ServicesOverrides.Apply(Load("--Services:ConfigurationAddress", "http://127.0.0.1:9/vesk/brindle.txt").Services, log);

        Assert.Equal("http://127.0.0.1:9/", services.ProbeAddress);
        Assert.Equal("http://127.0.0.1:9/vesk/brindle.txt", services.ConfigurationAddress);
        Assert.False(services.AdNetwork.Fill);
        Assert.Equal(0, log.WarningCount);
    }

    /// <summary>
    /// One bad value of each kind: an address with the wrong scheme, text where a number belongs,
    /// and a negative duration. The colon in the last key reaches into the nested AdNetwork
    /// section.
    /// </summary>
    [Theory]
    [InlineData("ProbeAddress", "ftp://127.0.0.1/")]
    [InlineData("DownloadTimeoutSeconds", "soon")]
    [InlineData("AdNetwork:RewardedVideoSeconds", "-3")]
    public void Unusable_services_settings_keep_the_games_own_with_a_warning(string key, string value)
    {
        var log = new RecordingLog();
        var defaults = ServicesSettings.Load();

        var services = ServicesOverrides.Apply(Load($"--Services:{key}", value).Services, log);

        // All three values are compared in every case, so one bad key must not disturb the other
        // two either.
        Assert.Equal(defaults.ProbeAddress, services.ProbeAddress);
        Assert.Equal(defaults.DownloadTimeoutSeconds, services.DownloadTimeoutSeconds);
        Assert.Equal(defaults.AdNetwork.RewardedVideoSeconds, services.AdNetwork.RewardedVideoSeconds);
        Assert.True(log.Contains("Services"));
    }

    /// <summary>
    /// The test's temporary folder is where the settings file is looked for.
    /// </summary>
    private HostSettings Load(params string[] args) => HostSettings.Load(args, folder.Path, environment, problems);

    private void WriteSettings(string json) => File.WriteAllText(folder.Combine(HostSettings.SettingsFileName), json);
}
