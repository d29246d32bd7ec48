/*
 * Checks the canvas rectangle that ComputeRect returns for an image when its own object or its
 * parent is scaled, on a canvas whose middle is 540, 960.
 */
using System.Numerics;
using SlapDuel.Engine.Scenes;
using SlapDuel.Engine.UI;

namespace SlapDuel.Engine.Tests.UI;

public class UiElementLayoutTests
{
    private readonly World world = new();

    /// <summary>
    /// At scale 0.5 the button's offset of 100 shrinks to 50 and its size to 50, so its centre lies
    /// at 540 + 50 = 590. At scale 0 it collapses onto the popup's pivot.
    /// </summary>
    [Theory]
    [InlineData(1f, 640f, 960f, 100f)]
    [InlineData(0.5f, 590f, 960f, 50f)]
    [InlineData(0f, 540f, 960f, 0f)]
    public void AParentsScaleScalesItsChildrenAboutTheParentsPivot(float parentScale, float centreX, float centreY, float size)
    {
        var canvas = world.CreateObject("Canvas");
        canvas.AddComponent(new Canvas());
        var popup = world.CreateObject("Popup", canvas);
        popup.AddComponent(new UiImage()).Place(new Vector2(0.5f, 0.5f), Vector2.Zero, new Vector2(400f, 400f));
        popup.LocalScale = new Vector3(parentScale, parentScale, 1f);
        var button = world.CreateObject("Button", popup);
        button.AddComponent(new UiImage()).Place(new Vector2(0.5f, 0.5f), new Vector2(100f, 0f), new Vector2(100f, 100f));

        var rect = button.GetComponent<UiImage>()!.ComputeRect();

        Assert.Equal(centreX, rect.Centre.X, 3);
        Assert.Equal(centreY, rect.Centre.Y, 3);
        Assert.Equal(size, rect.Width, 3);
        Assert.Equal(size, rect.Height, 3);
    }

    [Fact]
    public void AnElementsOwnScaleIsAboutItsPivot()
    {
        var canvas = world.CreateObject("Canvas");
        canvas.AddComponent(new Canvas());
        var bar = world.CreateObject("Bar", canvas);
        var image = bar.AddComponent(new UiImage { AnchorMin = Vector2.Zero, AnchorMax = Vector2.Zero, Pivot = Vector2.Zero });
        image.AnchoredPosition = new Vector2(100f, 200f);
        image.SizeDelta = new Vector2(300f, 50f);
        // The pivot is the low corner, so the width grows from 300 to 600 away from it and the
        // position 100, 200 stays.
        bar.LocalScale = new Vector3(2f, 1f, 1f);

        Assert.Equal(new Rect(100f, 200f, 600f, 50f), image.ComputeRect());
    }
}
