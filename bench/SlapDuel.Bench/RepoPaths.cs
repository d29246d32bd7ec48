/*
 * Finds the repository root by walking up from the running program's folder until SlapDuel.slnx
 * turns up, and builds the benchmark's other paths from it.
 */
namespace SlapDuel.Bench;

/// <summary>Where the benchmark finds the repository, the game's program and its own output.</summary>
internal static class RepoPaths
{
    /// <summary>
    /// Found once, when the type is initialised; a failed search then surfaces as a
    /// TypeInitializationException around the one thrown below.
    /// </summary>
    public static string Root { get; } = FindRoot();

    public static string Artifacts => Path.Combine(Root, "artifacts", "bench");

    public static string GameProject => Path.Combine(Root, "src", "SlapDuel.Desktop", "SlapDuel.Desktop.csproj");

    public static string BareWindowProject => Path.Combine(Root, "bench", "SlapDuel.Bench", "BareWindow", "BareWindow.csproj");

    private static string FindRoot()
    {
        for (var dir = new DirectoryInfo(AppContext.BaseDirectory); dir is not null; dir = dir.Parent)
        {
            if (File.Exists(Path.Combine(dir.FullName, "SlapDuel.slnx")))
            {
                return dir.FullName;
            }
        }

        throw new InvalidOperationException($"SlapDuel.slnx not found above {AppContext.BaseDirectory}");
    }
}
