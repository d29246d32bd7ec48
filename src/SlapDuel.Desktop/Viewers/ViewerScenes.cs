using SlapDuel.Engine.Scenes;

namespace SlapDuel.Desktop.Viewers;

/// <summary>
/// The scenes for looking at one piece of the game on its own (the drawing, the UI, each screen, the fight), for the
/// window tests and screenshots. A player's world has none of them: the host registers them only for Test:Scene.
/// </summary>
internal static class ViewerScenes
{
    public static void Register(World world)
    {
        world.RegisterScene(DrawingSampleScene.Name, DrawingSampleScene.Build);
        world.RegisterScene(UiSamplesScene.Name, UiSamplesScene.Build);
        ScreenViewer.Register(world);
        FightViewer.Register(world);
    }
}
