using SlapDuel.Content;
using SlapDuel.Content.Scene;
using SlapDuel.Desktop.Settings;
using SlapDuel.Desktop.Window;
using SlapDuel.Engine.Scenes;
using SlapDuel.Logic.Settings;

namespace SlapDuel.Desktop;

public static class Program
{
    /// <summary>The scene the game opens with.</summary>
    private static readonly (string Name, Action<World> Build) FirstScene = (MainScene.Name, MainScene.Build);

    public static int Main(string[] args)
    {
        // The first read of the settings files is slow (the JSON code is compiled then, the clips are built); started
        // now, it runs beside the host's settings and the window opening, and the world's own read finds it all made.
        _ = Task.Run(PrepareSettings);
        var problems = new List<string>();
        var settings = HostSettings.Load(args, AppContext.BaseDirectory, HostSettings.ProcessEnvironment(), problems);
        // The starting line comes first, so a folder held by another game or not writable is reported after it.
        var starting = $"SlapDuel {typeof(Program).Assembly.GetName().Version} starting; data folder {settings.DataFolder}";
        using var data = DataFolder.Open(settings.DataFolder, firstLine: starting);
        foreach (var problem in problems)
        {
            data.Log.Warning(problem);
        }

        try
        {
            return new DesktopHost(settings, data, FirstScene.Name, FirstScene.Build).Run();
        }
        catch (Exception e)
        {
            data.Log.Error($"SlapDuel stopped on an error: {e}");
            return 1;
        }
    }

    private static void PrepareSettings()
    {
        try
        {
            SceneSettings.Load();
        }
        catch (SettingsException)
        {
            // The scene's own read reports it.
        }
    }
}
