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
        using var data = DataFolder.Open(settings.DataFolder);
        foreach (var problem in problems)
        {
            data.Log.Warning(problem);
        }

        data.Log.Info($"SlapDuel {typeof(Program).Assembly.GetName().Version} starting; data folder {data.Path}");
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
