using System.Diagnostics;
using System.Globalization;
using System.Numerics;
using SlapDuel.Desktop.Settings;
using SlapDuel.Desktop.Tests.Reliability;
using SlapDuel.Desktop.Tests.Window;
using SlapDuel.Desktop.Window;
using SlapDuel.Engine.Math;
using SlapDuel.Engine.Storage;
using SlapDuel.Engine.UI;
using SlapDuel.Game.Tests.Scene;

namespace SlapDuel.Desktop.Tests.Input;

/// <summary>
/// The real game fed by the X server, as a player's mouse and keyboard feed it. The game is stopped while a click or
/// a key is sent and let go afterwards, so the press and its release both arrive between the same two frames: the
/// quickest click there is.
/// </summary>
[Collection(WindowCollection.Name)]
public sealed class QuickInputTests : IClassFixture<XServer>
{
    private const int Seed = 5;
    private static readonly TimeSpan Limit = TimeSpan.FromSeconds(60);
    private readonly XServer x;

    public QuickInputTests(XServer x)
    {
        this.x = x;
    }

    [WindowFact]
    public void Clicks_and_keys_that_come_and_go_between_two_frames_all_reach_the_game()
    {
        // Planned headless: where the coin's heads button and the Power upgrade are, and the Power button's colour.
        var saved = new MemoryPreferences();
        saved.SetInt("tournament", 2);
        saved.SetInt("coins", 1_000_000_000);
        using var plan = new GameDriver(Seed, saved, configText: null, online: false).Launch();
        plan.RunUntil(() => plan.CanPress("HeadsButton"), "the heads button pressable");
        var heads = Element(plan, "HeadsButton");
        plan.Press("HeadsButton");
        plan.RunUntil(() => plan.CanPress("UpgradeBar/Power/Button"), "the Power upgrade pressable");
        var power = Element(plan, "UpgradeBar/Power/Button");
        var powerFace = Face(power);

        using var folder = new TempFolder();
        var data = folder.Combine("data");
        Directory.CreateDirectory(data);
        var save = Path.Combine(data, DataFolder.PreferencesFileName);
        File.WriteAllText(save, """{"tournament": 2, "coins": 1000000000}""");
        using var game = Start(data);
        var window = WindowOf(game);

        WaitForColour(game, window, Face(heads), heads.Colour, "the coin toss");
        QuickClicks(game, window, heads.ComputeRect().Centre, 1);
        WaitForColour(game, window, powerFace, power.Colour, "the Power upgrade");
        QuickClicks(game, window, power.ComputeRect().Centre, 10);
        Assert.True(WaitFor(() => SaveSnapshot.Read(save)?.Get("power") == 10), $"ten quick clicks on Power bought {SaveSnapshot.Read(save)?.Get("power")} levels");

        // Space stops the meter, and the upgrade bar goes with it.
        Stopped(game, () => Tool("xdotool", "key", "space"));
        Assert.True(WaitFor(() => !Picture.Near(PixelAt(window, powerFace), power.Colour, 30)), "a quick Space did not stop the meter");
    }

    [WindowFact]
    public void F12_writes_no_file_and_Escape_closes_through_the_clean_exit()
    {
        using var folder = new TempFolder();
        var data = folder.Combine("data");
        Directory.CreateDirectory(data);
        using var game = Start(data);
        var window = WindowOf(game);

        // Held a while, as a player's key is: the window library reads it in its frame state too.
        Tool("xdotool", "mousemove", "--window", window, "100", "100");
        Tool("xdotool", "key", "--delay", "300", "F12");
        Thread.Sleep(500);
        Tool("xdotool", "key", "Escape");

        Assert.True(game.WaitForExit(Limit), $"Escape did not close the game:\n{game.Output}");
        Assert.Equal(0, game.ExitCode);
        Assert.Contains("window closed", game.Output);
        Assert.Empty(Directory.GetFiles(data, "screenshot*"));
    }

    private GameProcess Start(string data)
    {
        Assert.True(x.Display is not null, "no display: DISPLAY is not set and Xvfb could not be started");
        var game = GameProcess.Start(x.Display!, data, GameProcess.ClosedAddress(), "--Test:FrameSeconds", "0.016666668", "--Test:Seed", Seed.ToString(CultureInfo.InvariantCulture));
        Assert.True(game.WaitForFirstFrame(Limit), $"the game did not start:\n{game.Output}");
        return game;
    }

    private string WindowOf(GameProcess game) =>
        Tool("xdotool", "search", "--sync", "--pid", game.Id.ToString(CultureInfo.InvariantCulture)).Split('\n', StringSplitOptions.RemoveEmptyEntries)[0];

    /// <summary>Clicks the left button at a canvas point as often as asked, all while the game is stopped.</summary>
    private void QuickClicks(GameProcess game, string window, Vector2 canvas, int clicks)
    {
        var (wx, wy) = ToWindow(canvas);
        Tool("xdotool", "mousemove", "--window", window, wx, wy);
        Stopped(game, () => Tool("xdotool", "click", "--repeat", clicks.ToString(CultureInfo.InvariantCulture), "--delay", "1", "1"));
    }

    private static void Stopped(GameProcess game, Action send)
    {
        game.Signal("STOP");
        try
        {
            send();
            Thread.Sleep(200);
        }
        finally
        {
            game.Signal("CONT");
        }
    }

    private void WaitForColour(GameProcess game, string window, Vector2 canvas, Colour colour, string what) =>
        Assert.True(WaitFor(() => Picture.Near(PixelAt(window, canvas), colour, 30)), $"{what} was not shown:\n{game.Output}");

    private static bool WaitFor(Func<bool> condition)
    {
        var clock = Stopwatch.StartNew();
        while (clock.Elapsed < Limit)
        {
            if (condition())
            {
                return true;
            }

            Thread.Sleep(100);
        }

        return false;
    }

    private Raylib_cs.Color PixelAt(string window, Vector2 canvas)
    {
        var (wx, wy) = ToWindow(canvas);
        // One pixel as text: "0,0: (r,g,b) ..." in 16-bit channels, then the same in 8-bit as "srgb(r,g,b)".
        var text = Tool("import", "-window", window, "-crop", $"1x1+{wx}+{wy}", "-depth", "8", "txt:-");
        var start = text.IndexOf('(', text.IndexOf('\n', StringComparison.Ordinal)) + 1;
        var parts = text[start..text.IndexOf(')', start)].Split(',');
        return new Raylib_cs.Color(Channel(parts[0]), Channel(parts[1]), Channel(parts[2]), (byte)255);
    }

    private static byte Channel(string text) => (byte)Math.Clamp((int)float.Parse(text, CultureInfo.InvariantCulture), 0, 255);

    private static (string X, string Y) ToWindow(Vector2 canvas)
    {
        var box = Letterbox.Fit(HostSettings.DefaultWidth, HostSettings.DefaultHeight);
        return (((int)(box.X + (canvas.X * box.Scale))).ToString(CultureInfo.InvariantCulture), ((int)(box.Y + (canvas.Y * box.Scale))).ToString(CultureInfo.InvariantCulture));
    }

    private string Tool(string name, params string[] args)
    {
        var start = new ProcessStartInfo(name) { RedirectStandardOutput = true, RedirectStandardError = true };
        foreach (var a in args)
        {
            start.ArgumentList.Add(a);
        }

        start.Environment["DISPLAY"] = x.Display;
        using var process = Process.Start(start)!;
        var output = process.StandardOutput.ReadToEnd();
        process.WaitForExit();
        Assert.True(process.ExitCode == 0, $"{name} {string.Join(' ', args)} failed: {process.StandardError.ReadToEnd()}");
        return output;
    }

    /// <summary>A point of a button's own colour: inside its left edge, clear of its icon and text.</summary>
    private static Vector2 Face(UiImage button) => new(button.ComputeRect().X + 20f, button.ComputeRect().Centre.Y);

    private static UiImage Element(GameDriver plan, string path) =>
        plan.FindShown(path)?.GetComponent<UiImage>() ?? throw new InvalidOperationException($"no image at '{path}'");
}
