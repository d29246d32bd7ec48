namespace SlapDuel.Bench;

/// <summary>Where the benchmark finds the repository, the game's program and its own output.</summary>
internal static class RepoPaths
{
#if DEBUG
    public const string Configuration = "Debug";
#else
    public const string Configuration = "Release";
#endif

    public static string Root { get; } = FindRoot();

    public static string Artifacts => Path.Combine(Root, "artifacts", "bench");

    public static string GameProgram => Path.Combine(Root, "src", "SlapDuel.Desktop", "bin", Configuration, "net10.0", "SlapDuel.Desktop");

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
