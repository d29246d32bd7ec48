using SlapDuel.Engine.Diagnostics;
using SlapDuel.Engine.Math;
using SlapDuel.Engine.Scenes;
using SlapDuel.Engine.UI;

namespace SlapDuel.Game.Tests.Screens;

/// <summary>A world with one canvas to build a screen on, stepped at 60 frames a second.</summary>
internal sealed class ScreenFixture
{
    public const float Frame = 1f / 60f;

    public ScreenFixture(int seed = 7)
        : this(new SeededRandom(seed), null)
    {
    }

    public ScreenFixture(IRandomSource random, IRandomSource? viewRandom)
    {
        World = new World(new WorldOptions { Log = Log, Random = random, ViewRandom = viewRandom });
        Canvas = World.CreateObject("Canvas");
        Canvas.AddComponent(new Canvas());
    }

    public RecordingLog Log { get; } = new();

    public World World { get; }

    public SceneObject Canvas { get; }

    /// <summary>Runs whole frames until <paramref name="seconds"/> of game time have passed.</summary>
    public void Run(float seconds)
    {
        var frames = (int)MathF.Round(seconds / Frame);
        for (var i = 0; i < frames; i++)
        {
            World.Step(Frame);
        }
    }

    public void Frames(int count)
    {
        for (var i = 0; i < count; i++)
        {
            World.Step(Frame);
        }
    }

    /// <summary>Taps the middle of the element's rectangle and runs the frame that delivers it.</summary>
    public void Tap(UiElement element)
    {
        World.Input.Tap(element.ComputeRect().Centre);
        World.Step(Frame);
    }

    public void Tap(SceneObject o) => Tap(o.GetComponent<UiElement>()!);

    public void TouchScreen()
    {
        World.Input.TouchScreen();
        World.Step(Frame);
    }

    public static SceneObject Child(SceneObject root, string name) =>
        root.FindDeep(name) ?? throw new InvalidOperationException($"no '{name}' under '{root.Name}'");

    public static Label LabelOf(SceneObject root, string name) =>
        Child(root, name).GetComponent<Label>() ?? throw new InvalidOperationException($"'{name}' has no label");
}
