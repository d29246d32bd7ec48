using SlapDuel.Engine.Scenes;
using SlapDuel.Presentation.Control;

namespace SlapDuel.Content.Screens;

/// <summary>The press area of the whole fight screen.</summary>
public static class TouchDetectorScreen
{
    /// <summary>
    /// Call first on the HUD canvas, so the detector lies under every other element: it then gets each press that no
    /// button takes, and, covering the whole screen, each key touch (Space, Enter).
    /// </summary>
    public static UserTouchDetector Build(SceneObject canvasRoot)
    {
        var area = ScreenKit.Layer(canvasRoot, "UserTouchDetector", takesHits: true);
        return area.Owner.AddComponent(new UserTouchDetector());
    }
}
