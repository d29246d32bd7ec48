/*
 * Checks how tweens advance, end and die as their world is stepped. Each test starts tweens on the
 * target object or a child of it, steps the world by fixed amounts and compares the recorded
 * results. Setters append to values, one entry per step, and completion callbacks count up
 * completions. Both fields are fresh per test, since xUnit creates a new instance each time.
 */
using System.Numerics;
using SlapDuel.Engine.Math;
using SlapDuel.Engine.Scenes;
using SlapDuel.Engine.Tweening;

namespace SlapDuel.Engine.Tests.Tweening;

public class TweenTests
{
    private readonly World world = new();
    private readonly SceneObject target;
    private readonly List<float> values = new();
    private int completions;

    public TweenTests()
    {
        target = world.CreateObject("Target");
    }

    /// <summary>
    /// InOutSine follows (1 - cos(pi * t)) / 2: at a quarter this is (1 - 0.7071) / 2 = 0.14645,
    /// times 10 gives 1.4645. At the half it meets the linear value.
    /// </summary>
    [Theory]
    [InlineData(Ease.Linear, 1, 2.5f)]
    [InlineData(Ease.Linear, 2, 5f)]
    [InlineData(Ease.Linear, 3, 7.5f)]
    [InlineData(Ease.InOutSine, 1, 1.4644661f)]
    [InlineData(Ease.InOutSine, 2, 5f)]
    [InlineData(Ease.InOutSine, 3, 8.535534f)]
    [InlineData(Ease.InOutSine, 4, 10f)]
    public void ValuesFollowTheEase(Ease ease, int quarters, float expected)
    {
        world.Tweens.Float(target, 0f, 10f, 1f, ease, values.Add);

        for (var i = 0; i < quarters; i++)
        {
            world.Step(0.25f);
        }

        Assert.Equal(expected, values[^1], 4);
    }

    [Fact]
    public void ItEndsExactlyOnItsTargetAndCallsItsCompletionOnce()
    {
        var tween = world.Tweens.Vector(target, Vector3.Zero, new Vector3(1f, 2f, 3f), 0.5f, Ease.InOutSine, v => target.LocalPosition = v, () => completions++);

        // Steps of 0.3 overshoot the 0.5 second duration on the second one, where the value must
        // be clamped to the exact target. The eight steps after it must not complete the tween
        // again.
        for (var i = 0; i < 10; i++)
        {
            world.Step(0.3f);
        }

        Assert.Equal(new Vector3(1f, 2f, 3f), target.LocalPosition);
        Assert.Equal(1, completions);
        Assert.False(tween.IsActive);
        Assert.Equal(0, world.Tweens.Count);
    }

    [Fact]
    public void ObjectTweensStartFromThePresentValue()
    {
        target.LocalPosition = new Vector3(2f, 0f, 0f);
        target.LocalScale = new Vector3(0.5f, 0.5f, 0.5f);
        world.Tweens.LocalPosition(target, new Vector3(4f, 0f, 0f), 1f, Ease.Linear);
        world.Tweens.LocalScale(target, Vector3.One, 1f, Ease.Linear);
        var colour = Colour.Black;
        world.Tweens.Colour(target, Colour.Black, Colour.White, 1f, Ease.Linear, c => colour = c);

        world.Step(0.25f);

        // A quarter of the way from 2 to 4 is 2.5, and from 0.5 to 1 it is 0.625. Starting from
        // zero instead would give 1 and 0.25.
        Assert.Equal(2.5f, target.LocalPosition.X, 5);
        Assert.Equal(0.625f, target.LocalScale.Y, 5);
        Assert.Equal(0.25f, colour.G, 5);
    }

    [Fact]
    public void AKilledTweenStopsWhereItIsWithoutItsCompletion()
    {
        var tween = world.Tweens.Float(target, 0f, 10f, 1f, Ease.Linear, values.Add, () => completions++);
        world.Step(0.25f);

        tween.Kill();
        for (var i = 0; i < 8; i++)
        {
            world.Step(0.25f);
        }

        // Kill neither jumps to the end value nor sets another one.
        Assert.Equal(new[] { 2.5f }, values);
        Assert.Equal(0, completions);
        Assert.False(tween.IsActive);
    }

    [Fact]
    public void ATweenRunsOnWhileItsObjectIsHidden()
    {
        var child = world.CreateObject("Child", target);
        world.Tweens.Float(child, 0f, 1f, 1f, Ease.Linear, values.Add, () => completions++);
        // Hiding the parent hides the child as well, yet the child's tween still reaches its end
        // and completes.
        target.SetActive(false);

        for (var i = 0; i < 4; i++)
        {
            world.Step(0.25f);
        }

        Assert.Equal(new[] { 0.25f, 0.5f, 0.75f, 1f }, values);
        Assert.Equal(1, completions);
    }

    /// <summary>
    /// Destroying a parent takes its child along, so the tween must stop in both cases, without a
    /// further value or its completion.
    /// </summary>
    [Theory]
    [InlineData("the object")]
    [InlineData("its parent")]
    public void ATweenDiesWithItsDestroyedObject(string destroyed)
    {
        var child = world.CreateObject("Child", target);
        var tween = world.Tweens.Float(child, 0f, 1f, 1f, Ease.Linear, values.Add, () => completions++);
        world.Step(0.25f);

        (destroyed == "the object" ? child : target).Destroy();
        for (var i = 0; i < 8; i++)
        {
            world.Step(0.25f);
        }

        Assert.Equal(new[] { 0.25f }, values);
        Assert.Equal(0, completions);
        Assert.False(tween.IsActive);
        Assert.Equal(0, world.Tweens.Count);
    }

    [Fact]
    public void ACompletionCanStartTheNextTween()
    {
        // The callback adds a tween while the finished one is still being handled, so starting one
        // there must be allowed.
        world.Tweens.Float(target, 0f, 1f, 0.5f, Ease.Linear, values.Add, () =>
            world.Tweens.Float(target, 1f, 0f, 0.5f, Ease.Linear, values.Add, () => completions++));

        for (var i = 0; i < 4; i++)
        {
            world.Step(0.25f);
        }

        // The second tween first moves on the step after the completion, so its start value of 1
        // is not recorded twice.
        Assert.Equal(new[] { 0.5f, 1f, 0.5f, 0f }, values);
        Assert.Equal(1, completions);
    }
}
