/*
 * Starts the built program as a child process on Linux, once with no display variable and once
 * with a display name nothing answers to, then checks its exit code and error text. On other
 * systems the test returns early and passes.
 */
using System.Diagnostics;
using System.Globalization;

namespace SlapDuel.Desktop.Tests.Window;

/// <summary>The real program started where no window can be opened: it says so and exits, rather than crashing.</summary>
public sealed class NoDisplayTests
{
    public static TheoryData<string> Displays => new() { string.Empty, UnusedDisplay() };

    [Theory]
    [MemberData(nameof(Displays))]
    public async Task Without_a_reachable_display_the_game_exits_with_the_message(string display)
    {
        if (!OperatingSystem.IsLinux())
        {
            return;
        }

        using var folder = new TempFolder();
        var start = new ProcessStartInfo("dotnet") { RedirectStandardOutput = true, RedirectStandardError = true, WorkingDirectory = folder.Path };
        foreach (var a in new[] { typeof(Program).Assembly.Location, "--DataFolder", folder.Combine("data"), "--Test:Frames", "3" })
        {
            start.ArgumentList.Add(a);
        }

        // A Wayland session on the developer's machine would otherwise still offer a place for the
        // window, whatever DISPLAY holds.
        start.Environment.Remove("WAYLAND_DISPLAY");
        if (display.Length == 0)
        {
            start.Environment.Remove("DISPLAY");
        }
        else
        {
            start.Environment["DISPLAY"] = display;
        }

        using var process = Process.Start(start)!;
        // Reading of the error stream starts before the output stream is awaited, because a child
        // blocks once a redirected pipe that nobody reads is full.
        var output = process.StandardError.ReadToEndAsync();
        await process.StandardOutput.ReadToEndAsync();
        using var limit = new CancellationTokenSource(TimeSpan.FromSeconds(60));
        await process.WaitForExitAsync(limit.Token);
        Assert.Equal(2, process.ExitCode);
        Assert.Contains("cannot open the game window", await output);
    }

    /// <summary>An X display name with no server behind it.</summary>
    private static string UnusedDisplay()
    {
        var n = 900;
        // A socket or a lock file marks a number as taken, so with X900 present the result is
        // ":901".
        while (File.Exists($"/tmp/.X11-unix/X{n}") || File.Exists($"/tmp/.X{n}-lock"))
        {
            n++;
        }

        return ":" + n.ToString(CultureInfo.InvariantCulture);
    }
}
