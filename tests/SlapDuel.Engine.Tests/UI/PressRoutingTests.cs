/*
 * Checks which element of two stacked canvases receives a press, and when a button counts a press
 * as a click. The constructor lays out overlapping boxes, many of them with a recorder that writes
 * to one shared call list. The tests queue input on the world, step it with no elapsed time and
 * then read the list. Box positions are offsets from the parent's corner, while input points are
 * given on the canvas.
 */
using System.Numerics;
using SlapDuel.Engine.Scenes;
using SlapDuel.Engine.UI;

namespace SlapDuel.Engine.Tests.UI;

public class PressRoutingTests
{
    private readonly List<string> calls = new();
    private readonly World world = new();
    private readonly SceneObject high;
    private readonly SceneObject low;

    public PressRoutingTests()
    {
        // Created first but sorted above: sort order decides, not creation order.
        high = CanvasObject("High", 10);
        low = CanvasObject("Low", 0);

        // Siblings created later lie on top, so the backdrop comes first and catches presses that
        // no other box takes.
        Box(low, "Backdrop", 0, 0, Canvas.ReferenceWidth, Canvas.ReferenceHeight, receiver: true);
        Box(low, "Back", 100, 100, 200, 200, receiver: true);
        Box(low, "Front", 150, 150, 200, 200, receiver: true);
        var parent = Box(low, "Parent", 500, 100, 300, 300, receiver: true);
        // On the canvas Child covers 550 to 650 by 150 to 250, since its offset adds to the
        // parent's 500, 100. Icon covers 700 to 750 by 150 to 200.
        Box(parent, "Child", 50, 50, 100, 100, receiver: true);
        Box(parent, "Icon", 200, 50, 50, 50, receiver: false);
        Box(low, "UnderGlass", 100, 500, 200, 200, receiver: true);
        Box(low, "Glass", 100, 500, 200, 200, receiver: true).GetComponent<UiImage>()!.RaycastTarget = false;
        Box(low, "UnderBlocker", 500, 500, 200, 200, receiver: true);
        // An image without a receiver still takes the hit. No ancestor has a receiver either, so
        // the press is lost instead of reaching the box below.
        Box(low, "Blocker", 500, 500, 200, 200, receiver: false);
        Box(low, "UnderOff", 100, 900, 200, 200, receiver: true);
        Box(low, "Off", 100, 900, 200, 200, receiver: true).SetActive(false);
        Box(low, "UnderPopup", 100, 1300, 200, 200, receiver: true);
        Box(high, "Popup", 100, 1300, 200, 200, receiver: true);
        world.Step(0f);
    }

    /// <summary>
    /// At 200, 200 Back and Front overlap and the later one wins, while 320, 320 is past Back's
    /// edge at 300. At 720, 170 Icon is hit but has no receiver, so the press climbs to Parent. At
    /// 550, 550 the empty name means that nobody is told.
    /// </summary>
    [Theory]
    [InlineData(50, 50, "Backdrop")]
    [InlineData(120, 120, "Back")]
    [InlineData(200, 200, "Front")]
    [InlineData(320, 320, "Front")]
    [InlineData(600, 200, "Child")]
    [InlineData(720, 170, "Parent")]
    [InlineData(520, 120, "Parent")]
    [InlineData(150, 550, "UnderGlass")]
    [InlineData(550, 550, "")]
    [InlineData(150, 950, "UnderOff")]
    [InlineData(150, 1350, "Popup")]
    [InlineData(1000, 1800, "Backdrop")]
    public void APressGoesToTheTopMostElementThatTakesHits(float x, float y, string receiver)
    {
        world.Input.Tap(new Vector2(x, y));
        world.Step(0f);

        Assert.Equal(receiver == string.Empty ? Array.Empty<string>() : new[] { receiver + ".down", receiver + ".up-inside" }, calls);
    }

    [Fact]
    public void ChangingASortOrderReordersTheCanvases()
    {
        world.Input.Tap(new Vector2(150, 1350));
        world.Step(0f);
        // -1 puts this canvas below the other one at 0, so the same tap now lands on UnderPopup.
        high.GetComponent<Canvas>()!.SortOrder = -1;

        world.Input.Tap(new Vector2(150, 1350));
        world.Step(0f);

        Assert.Equal(new[] { "Popup.down", "Popup.up-inside", "UnderPopup.down", "UnderPopup.up-inside" }, calls);
        Assert.Same(low.GetComponent<Canvas>(), world.Ui.Canvases[^1]);
    }

    [Fact]
    public void AReleaseElsewhereIsReportedAsOutside()
    {
        world.Input.Press(new Vector2(120, 120));
        // This point is over Child, yet Child hears nothing: the release belongs to the element
        // that took the press.
        world.Input.Release(new Vector2(600, 200));
        world.Step(0f);

        Assert.Equal(new[] { "Back.down", "Back.up-outside" }, calls);
    }

    [Fact]
    public void ASecondPressEndsTheHeldOneOutside()
    {
        world.Input.Press(new Vector2(120, 120));
        // Front takes this press, but Back must first get its release, reported as outside
        // although no release was queued for it.
        world.Input.Press(new Vector2(320, 320));
        world.Input.Release(new Vector2(320, 320));
        world.Step(0f);

        Assert.Equal(new[] { "Back.down", "Back.up-outside", "Front.down", "Front.up-inside" }, calls);
    }

    [Fact]
    public void AReleaseAfterThePressedObjectWasDestroyedReachesNobody()
    {
        world.Input.Press(new Vector2(120, 120));
        world.Step(0f);
        // The step above has already delivered the press. Backdrop also covers this point but must
        // not inherit the release.
        world.FindObject("Back")!.Destroy();
        world.Input.Release(new Vector2(120, 120));
        world.Step(0f);

        Assert.Equal(new[] { "Back.down" }, calls);
    }

    [Fact]
    public void AScreenTouchGoesToTheTopMostFullScreenElement()
    {
        world.Input.TouchScreen();
        world.Step(0f);
        Box(high, "Modal", 0, 0, Canvas.ReferenceWidth, Canvas.ReferenceHeight, receiver: true);
        // Lies above Modal but covers just a corner, so a screen touch passes it over.
        Box(high, "Corner", 0, 0, 100, 100, receiver: true);
        world.Input.TouchScreen();
        world.Step(0f);

        Assert.Equal(new[] { "Backdrop.down", "Backdrop.up-inside", "Modal.down", "Modal.up-inside" }, calls);
    }

    /// <summary>
    /// In the last row the button becomes interactable during the hold and still gives no click: it
    /// has to be interactable at both the press and the release.
    /// </summary>
    [Theory]
    [InlineData(true, true, true, true, 1)]
    [InlineData(true, false, true, true, 0)]
    [InlineData(false, true, true, true, 0)]
    [InlineData(true, true, false, false, 0)]
    [InlineData(true, true, true, false, 0)]
    [InlineData(true, true, false, true, 0)]
    public void AButtonClicksOnlyOnAReleaseInsideWhileInteractable(
        bool pressInside, bool releaseInside, bool interactableAtPress, bool interactableAtRelease, int clicks)
    {
        var button = Box(high, "Button", 300, 1600, 200, 100, receiver: false).AddComponent(new Button { Interactable = interactableAtPress });
        var clicked = 0;
        button.OnClick += () => clicked++;
        var inside = new Vector2(400, 1650);
        var outside = new Vector2(50, 50);

        world.Input.Press(pressInside ? inside : outside);
        world.Step(0f);
        button.Interactable = interactableAtRelease;
        world.Input.Release(releaseInside ? inside : outside);
        world.Step(0f);

        Assert.Equal(clicks, clicked);
        Assert.False(button.IsPressed);
    }

    [Fact]
    public void AButtonHiddenWhilePressedDoesNotClick()
    {
        var button = Box(high, "Button", 300, 1600, 200, 100, receiver: false).AddComponent(new Button());
        var clicked = 0;
        button.OnClick += () => clicked++;

        world.Input.Press(new Vector2(400, 1650));
        world.Step(0f);
        Assert.True(button.IsPressed);
        // Hiding drops the held press, and showing the button again does not bring it back, even
        // though the release lands inside.
        button.Owner.SetActive(false);
        button.Owner.SetActive(true);
        world.Input.Release(new Vector2(400, 1650));
        world.Step(0f);

        Assert.Equal(0, clicked);
    }

    private SceneObject CanvasObject(string name, int sortOrder)
    {
        var o = world.CreateObject(name);
        o.AddComponent(new Canvas()).SortOrder = sortOrder;
        return o;
    }

    private SceneObject Box(SceneObject parent, string name, float x, float y, float width, float height, bool receiver)
    {
        var o = world.CreateObject(name, parent);
        o.AddComponent(new UiImage
        {
            AnchorMin = Vector2.Zero,
            AnchorMax = Vector2.Zero,
            Pivot = Vector2.Zero,
            AnchoredPosition = new Vector2(x, y),
            SizeDelta = new Vector2(width, height),
        });
        if (receiver)
        {
            o.AddComponent(new PressRecorder(calls, name));
        }

        return o;
    }
}
