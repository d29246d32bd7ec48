using System.Diagnostics;

namespace SlapDuel.Bench.Startup;

/// <summary>
/// Publishes a program beside the benchmark's output, as a player gets it: Release, compiled ahead of time for this
/// machine (both programs' project files ask for that when published), so both start the same way.
/// </summary>
internal static class ProgramPublish
{
    public static string Publish(string project, string folderName, string programName)
    {
        var output = Path.Combine(RepoPaths.Artifacts, folderName);
        var start = new ProcessStartInfo("dotnet")
        {
            RedirectStandardOutput = true,
            RedirectStandardError = true,
            UseShellExecute = false,
        };
        foreach (var a in new[] { "publish", project, "-c", "Release", "-o", output, "-nologo", "-v", "q" })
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
            throw new InvalidOperationException($"{Path.GetFileName(project)} did not publish:\n{stdout.Result}{stderr.Result}");
        }

        return Path.Combine(output, programName);
    }
}
