/*
 * Checks how the 1080 by 1920 canvas is fitted into windows of other shapes, and how presses in
 * the window are mapped back onto it. One test compares the fitted offset and scale directly. The
 * others send input through PointerInput into a small world, step it once, and then look at what a
 * full-screen Receiver recorded.
 */
using System.Numerics;
using SlapDuel.Desktop.Input;
using SlapDuel.Desktop.Window;
using SlapDuel.Engine.Input;
using SlapDuel.Engine.Scenes;
using SlapDuel.Engine.UI;

namespace SlapDuel.Desktop.Tests.Window;

public sealed class LetterboxTests
{
    /// <summary>
    /// The expected scale is the smaller of width / 1080 and height / 1920, with the spare space
    /// halved: 1080 by 960 gives 0.5, a canvas 540 wide and 270 left at each side. A zero width
    /// expects zeros throughout, not an offset from the spare height.
    /// </summary>
    [Theory]
    [InlineData(540f, 960f, 0f, 0f, 0.5f)]
    [InlineData(1080f, 1920f, 0f, 0f, 1f)]
    [InlineData(1080f, 960f, 270f, 0f, 0.5f)]
    [InlineData(540f, 1200f, 0f, 120f, 0.5f)]
    [InlineData(0f, 960f, 0f, 0f, 0f)]
    public void Canvas_fits_whole_and_centred(float width, float height, float x, float y, float scale)
    {
        Assert.Equal(new Letterbox(x, y, scale), Letterbox.Fit(width, height));
    }

    /// <summary>
    /// A window point maps back by removing the offset and dividing by the scale: (540, 480) gives
    /// ((540 - 270) / 0.5, 480 / 0.5) = (540, 960). The canvas corner itself still counts as a hit.
    /// Canvas coordinates are ignored where nothing is delivered.
    /// </summary>
    [Theory]
    [InlineData(1080f, 960f, 270f, 0f, 0f, 0f, true)]
    [InlineData(1080f, 960f, 540f, 480f, 540f, 960f, true)]
    [InlineData(1080f, 960f, 100f, 480f, 0f, 0f, false)]
    [InlineData(1080f, 960f, 900f, 480f, 0f, 0f, false)]
    [InlineData(540f, 1200f, 270f, 60f, 0f, 0f, false)]
    [InlineData(540f, 1200f, 270f, 1140f, 0f, 0f, false)]
    public void Press_reaches_the_ui_at_its_canvas_point_and_not_from_the_bars(
        float width, float height, float windowX, float windowY, float canvasX, float canvasY, bool delivered)
    {
        var world = new World();
        var receiver = FullScreenReceiver(world);
        var box = Letterbox.Fit(width, height);

        Assert.Equal(delivered, PointerInput.Press(box, new Vector2(windowX, windowY), world.Input));
        world.Step(0.016f);

        if (delivered)
        {
            var press = Assert.Single(receiver.Downs);
            Assert.Equal(new Vector2(canvasX, canvasY), press.Position);
        }
        else
        {
            Assert.Empty(receiver.Downs);
        }
    }

    [Fact]
    public void Release_off_the_canvas_still_ends_the_press()
    {
        var world = new World();
        var receiver = FullScreenReceiver(world);
        var box = Letterbox.Fit(1080f, 960f);

        PointerInput.Press(box, new Vector2(540f, 480f), world.Input);
        // x = 10 lies in the left bar, which ends at 270; the release must still arrive, reported
        // as not inside.
        PointerInput.Release(box, new Vector2(10f, 480f), world.Input);
        world.Step(0.016f);

        Assert.Single(receiver.Downs);
        Assert.Equal([false], receiver.UpsInside);
    }

    /// <summary>
    /// The receiver's image is stretched over the whole canvas, so it can take a press at any
    /// canvas point.
    /// </summary>
    private static Receiver FullScreenReceiver(World world)
    {
        var canvas = world.CreateObject("Canvas");
        canvas.AddComponent(new Canvas());
        var back = world.CreateObject("Back", canvas);
        back.AddComponent(new UiImage()).Stretch();
        return back.AddComponent(new Receiver());
    }

    private sealed class Receiver : Component, IPointerDownHandler, IPointerUpHandler
    {
        public List<PointerEvent> Downs { get; } = new();

        public List<bool> UpsInside { get; } = new();

        public void OnPointerDown(PointerEvent e) => Downs.Add(e);

        public void OnPointerUp(PointerEvent e, bool inside) => UpsInside.Add(inside);
    }
}
