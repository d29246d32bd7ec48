using System.Diagnostics;

namespace SlapDuel.Bench.Startup;

/// <summary>Builds the bare window program beside the benchmark's output, with the repository's own build settings.</summary>
internal static class BareWindowBuild
{
    public static string Build()
    {
        var output = Path.Combine(RepoPaths.Artifacts, "bare-window");
        var start = new ProcessStartInfo("dotnet")
        {
            RedirectStandardOutput = true,
            RedirectStandardError = true,
            UseShellExecute = false,
        };
        foreach (var a in new[] { "build", RepoPaths.BareWindowProject, "-c", RepoPaths.Configuration, "-o", output, "-nologo", "-v", "q" })
        {
            start.ArgumentList.Add(a);
        }

        // Inherited from "dotnet run", these would point the inner build at the outer one's state.
        foreach (var name in start.Environment.Keys.ToList())
        {
            if (name.StartsWith("MSBuild", StringComparison.OrdinalIgnoreCase) || name.StartsWith("DOTNET_HOST_PATH", StringComparison.Ordinal))
            {
                start.Environment.Remove(name);
            }
        }

        using var process = Process.Start(start) ?? throw new InvalidOperationException("dotnet did not start");
        var stdout = process.StandardOutput.ReadToEndAsync();
        var stderr = process.StandardError.ReadToEndAsync();
        process.WaitForExit();
        if (process.ExitCode != 0)
        {
            throw new InvalidOperationException($"the bare window did not build:\n{stdout.Result}{stderr.Result}");
        }

        return Path.Combine(output, "SlapDuel.BareWindow");
    }
}
