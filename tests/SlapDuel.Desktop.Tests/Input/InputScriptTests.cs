/*
 * Tests the input script from text to UI events: malformed entries must fail in Parse, and valid
 * ones must reach a pointer handler in the frame they name.
 */
using System.Numerics;
using SlapDuel.Desktop.Input;
using SlapDuel.Engine.Input;
using SlapDuel.Engine.Scenes;
using SlapDuel.Engine.UI;

namespace SlapDuel.Desktop.Tests.Input;

public sealed class InputScriptTests
{
    /// <summary>
    /// Each row breaks one rule: no frame, frame 0, an unknown action, missing, single or
    /// non-numeric coordinates, and a touch that is given coordinates.
    /// </summary>
    [Theory]
    [InlineData("tap:1,2")]
    [InlineData("0:tap:1,2")]
    [InlineData("3:poke:1,2")]
    [InlineData("3:tap")]
    [InlineData("3:tap:1")]
    [InlineData("3:tap:x,2")]
    [InlineData("3:touch:1,2")]
    public void Entry_that_is_not_understood_is_refused(string text)
    {
        Assert.Throws<FormatException>(() => InputScript.Parse(text));
    }

    [Fact]
    public void Entries_reach_the_ui_in_their_frames()
    {
        var world = new World();
        var log = Receiver(world);
        // Out of frame order, with stray spaces and an empty last entry, all of which Parse must
        // accept.
        var script = InputScript.Parse(" 3:release:10,20 ; 2:press:10.5,20 ;4:tap:1,2;4:touch; ");

        for (var frame = 1; frame <= 4; frame++)
        {
            // Applied before the step, so that the step of the same frame delivers the input.
            script.Apply(frame, world.Input);
            world.Step(0.016f);
            log.Add($"end {frame}");
        }

        // The tap and the touch each give a down and an up within frame 4, in script order.
        Assert.Equal(
            ["end 1", "down 10.5,20 @2", "end 2", "up @3", "end 3", "down 1,2 @4", "up @4", "down screen @4", "up @4", "end 4"],
            log);
    }

    private static List<string> Receiver(World world)
    {
        var canvas = world.CreateObject("Canvas");
        canvas.AddComponent(new Canvas());
        var back = world.CreateObject("Back", canvas);
        // Stretched over the canvas so that the scripted points land on the object that holds the
        // recorder.
        back.AddComponent(new UiImage()).Stretch();
        return back.AddComponent(new Recorder()).Log;
    }

    private sealed class Recorder : Component, IPointerDownHandler, IPointerUpHandler
    {
        public List<string> Log { get; } = new();

        public void OnPointerDown(PointerEvent e) =>
            Log.Add(e.IsScreenTouch ? $"down screen @{World.Time.FrameCount}" : $"down {e.Position.X},{e.Position.Y} @{World.Time.FrameCount}");

        public void OnPointerUp(PointerEvent e, bool inside) => Log.Add($"up @{World.Time.FrameCount}");
    }
}
