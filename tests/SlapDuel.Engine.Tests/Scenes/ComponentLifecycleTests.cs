/*
 * Fixes the order in which component hooks fire as objects are built, switched, moved in the
 * hierarchy and destroyed. Probes write their hooks into one list, and the tests compare whole
 * sequences, so an extra or missing call fails as well as a misplaced one. Timing depends on where
 * the request is made: destruction asked for during a frame or a scene load waits until its end,
 * while outside both it takes effect at once. Many tests clear the list or skip its first entries
 * to leave out the setup.
 */
using SlapDuel.Engine.Scenes;

namespace SlapDuel.Engine.Tests.Scenes;

public class ComponentLifecycleTests
{
    private const float Frame = 1f / 60f;

    private readonly List<string> calls = new();
    private readonly World world = new();

    [Fact]
    public void SceneStartComesAfterEveryComponentExistsInCreationOrder()
    {
        var seenAtStart = new List<string>();
        world.RegisterScene("Main", w =>
        {
            var a = w.CreateObject("A");
            // A's start looks for C, which is created later in the same builder, so finding it
            // shows that starts wait until the whole scene is built.
            a.AddComponent(new Probe(calls, "A") { AtStart = _ => seenAtStart.Add(w.FindObject("C") is null ? "no C" : "C") });
            w.CreateObject("B", a).AddComponent(new Probe(calls, "B"));
            var c = w.CreateObject("C");
            c.SetActive(false);
            c.AddComponent(new Probe(calls, "C"));
        });

        world.LoadScene("Main");

        // C is inactive, so it never gets an enable, yet it is still awakened and started.
        Assert.Equal(new[] { "A.awake", "A.enable", "B.awake", "B.enable", "C.awake", "A.start", "B.start", "C.start" }, calls);
        Assert.Equal(new[] { "C" }, seenAtStart);

        world.FindObject("A")!.Destroy();
        world.FindObject("C")!.Destroy();
        // The first eight entries belong to the load. Destroying A takes its child B along, parent
        // first, and C gets no disable because it was never enabled.
        Assert.Equal(new[] { "A.disable", "A.destroy", "B.disable", "B.destroy", "C.destroy" }, calls.Skip(8));
    }

    [Fact]
    public void UpdateRunsOnlyWhileActiveAndAComponentAddedInAFrameStartsBeforeItsFirstUpdate()
    {
        var a = world.CreateObject("A");
        var probe = a.AddComponent(new Probe(calls, "A"));
        world.Step(Frame);
        probe.AtUpdate = p =>
        {
            // Clearing itself first keeps the action from creating another Late in later frames.
            p.AtUpdate = null;
            world.CreateObject("Late").AddComponent(new Probe(calls, "Late"));
        };
        world.Step(Frame);
        a.SetActive(false);
        world.Step(Frame);
        a.SetActive(true);
        world.Step(Frame);

        // Each row holds the entries of one step or one SetActive call. Late is awakened and
        // enabled inside A's update, but its start and first update wait for the next frame, when
        // A is already off.
        Assert.Equal(
            new[]
            {
                "A.awake", "A.enable", "A.start", "A.update",
                "A.update", "Late.awake", "Late.enable",
                "A.disable",
                "Late.start", "Late.update",
                "A.enable",
                "A.update", "Late.update",
            },
            calls);
    }

    /// <summary>
    /// A hook fires only when the combined state of an object and its ancestors flips. With the
    /// parent off, switching the child changes nothing visible; if the child's own flag is off when
    /// the parent returns, it stays disabled. Moving between an inactive parent and the root flips
    /// the state as well.
    /// </summary>
    [Theory]
    [InlineData("child off", "child.disable")]
    [InlineData("child off, child off", "child.disable")]
    [InlineData("child on", "")]
    [InlineData("parent off, parent on", "child.disable child.enable")]
    [InlineData("child off, parent off, parent on", "child.disable")]
    [InlineData("parent off, child off, parent on", "child.disable")]
    [InlineData("parent off, child off, child on", "child.disable")]
    [InlineData("parent off, child to root", "child.disable child.enable")]
    [InlineData("child to root, parent off, child to parent", "child.disable")]
    [InlineData("parent off, parent off, child to root, child to root", "child.disable child.enable")]
    public void EnableAndDisableFireOnlyOnARealChangeOfActiveInHierarchy(string steps, string expected)
    {
        var parent = world.CreateObject("parent");
        var child = world.CreateObject("child", parent);
        child.AddComponent(new Probe(calls, "child"));
        // Drops the awake and enable from adding the probe, so the expected text lists only what
        // the steps cause.
        calls.Clear();

        foreach (var step in steps.Split(", "))
        {
            switch (step)
            {
                case "parent off": parent.SetActive(false); break;
                case "parent on": parent.SetActive(true); break;
                case "child off": child.SetActive(false); break;
                case "child on": child.SetActive(true); break;
                case "child to root": child.SetParent(null); break;
                case "child to parent": child.SetParent(parent); break;
                default: throw new ArgumentException(step);
            }
        }

        Assert.Equal(expected, string.Join(' ', calls));
    }

    [Fact]
    public void DestroyTakesEffectAtTheEndOfTheFrame()
    {
        var doomed = world.CreateObject("Doomed");
        var child = world.CreateObject("Child", doomed);
        doomed.AddComponent(new Probe(calls, "Doomed"));
        child.AddComponent(new Probe(calls, "Child"));
        var killer = world.CreateObject("Killer").AddComponent(new Probe(calls, "Killer"));
        world.Step(Frame);
        var stillThere = new List<bool>();
        killer.AtUpdate = p =>
        {
            p.AtUpdate = null;
            doomed.Destroy();
            // Until the frame ends, the object must still be found by name, active and not marked
            // destroyed.
            stillThere.Add(world.FindObject("Doomed") == doomed && !doomed.IsDestroyed && doomed.ActiveInHierarchy);
        };
        calls.Clear();

        world.Step(Frame);

        Assert.Equal(new[] { true }, stillThere);
        // The remaining updates of the frame, including the doomed child's, come before the
        // teardown. Each object is then disabled and destroyed before the next, parent first.
        Assert.Equal(
            new[] { "Doomed.update", "Child.update", "Killer.update", "Doomed.disable", "Doomed.destroy", "Child.disable", "Child.destroy" },
            calls);
        Assert.True(doomed.IsDestroyed && child.IsDestroyed);
        Assert.Null(world.FindObject("Doomed"));
        Assert.Null(world.FindObject("Child"));
        world.Step(Frame);
        // The seven entries skipped are those of the frame that destroyed the pair.
        Assert.Equal(new[] { "Killer.update" }, calls.Skip(7));
    }

    [Fact]
    public void DestroyHandlersThatDestroyMoreAreHandledInTheSameFrame()
    {
        var first = world.CreateObject("First");
        var second = world.CreateObject("Second");
        var third = world.CreateObject("Third");
        // The handlers form a loop: First destroys Second, Second destroys Third, and Third asks
        // for Second again. That last request must be harmless, giving each object exactly one
        // disable and one destroy.
        second.AddComponent(new Probe(calls, "Second") { AtDestroy = _ => third.Destroy() });
        third.AddComponent(new Probe(calls, "Third") { AtDestroy = _ => second.Destroy() });
        first.AddComponent(new Probe(calls, "First") { AtDestroy = _ => second.Destroy() });
        var firstProbe = first.GetComponent<Probe>()!;
        world.Step(Frame);
        firstProbe.AtUpdate = _ => first.Destroy();
        calls.Clear();

        world.Step(Frame);

        Assert.True(first.IsDestroyed && second.IsDestroyed && third.IsDestroyed);
        Assert.Equal(
            new[] { "First.disable", "First.destroy", "Second.disable", "Second.destroy", "Third.disable", "Third.destroy" },
            calls.Where(c => !c.EndsWith(".update", StringComparison.Ordinal)));
        Assert.Empty(world.Objects);
    }

    [Fact]
    public void DestroyBetweenFramesFromADestroyHandlerFinishesBothObjects()
    {
        var second = world.CreateObject("Second");
        second.AddComponent(new Probe(calls, "Second"));
        var first = world.CreateObject("First");
        first.AddComponent(new Probe(calls, "First") { AtDestroy = _ => second.Destroy() });

        first.Destroy();

        Assert.True(first.IsDestroyed && second.IsDestroyed);
        // Skips the awake and enable of both objects. Second's teardown is started from inside
        // First's destroy hook and must be complete when the outer call returns.
        Assert.Equal(new[] { "First.disable", "First.destroy", "Second.disable", "Second.destroy" }, calls.Skip(4));
        Assert.Empty(world.Objects);
    }

    [Fact]
    public void AnObjectThatDestroysItselfWhileBeingBuiltIsNeverEnabledAfterItsDestroyNorStarted()
    {
        world.RegisterScene("Main", w =>
        {
            var o = w.CreateObject("Copy");
            // Destroy is asked for during the load, so building goes on and both components are
            // still awakened and enabled. When the load ends, all the object's components are
            // disabled before any is destroyed, and none starts.
            o.AddComponent(new Probe(calls, "Copy") { AtAwake = p => p.Owner.Destroy() });
            o.AddComponent(new Probe(calls, "Other"));
        });

        world.LoadScene("Main");

        Assert.Equal(
            new[] { "Copy.awake", "Copy.enable", "Other.awake", "Other.enable", "Copy.disable", "Other.disable", "Copy.destroy", "Other.destroy" },
            calls);
        Assert.Null(world.FindObject("Copy"));
    }

    [Fact]
    public void AComponentAddedBetweenFramesThatDestroysItsObjectInAwakeIsNotEnabledAfterItsDestroy()
    {
        var o = world.CreateObject("Copy");
        o.AddComponent(new Probe(calls, "Copy") { AtAwake = p => p.Owner.Destroy() });
        world.Step(Frame);

        Assert.True(o.IsDestroyed);
        // Everything before the destroy is dropped, so a list with just that one entry proves that
        // no enable, start or other hook follows it.
        Assert.Equal(new[] { "Copy.destroy" }, calls.SkipWhile(c => c != "Copy.destroy"));
        Assert.DoesNotContain("Copy.start", calls);
    }

    [Fact]
    public void AnUpdateInheritedFromABaseClassStillRunsEveryFrame()
    {
        var world = new World();
        var counter = world.CreateObject("Counter").AddComponent(new InheritsItsUpdate());
        // A component without any update sits beside the counting one, so both kinds are present
        // in the same frames.
        world.CreateObject("Still").AddComponent(new HasNoUpdate());

        world.Step(1f / 60f);
        world.Step(1f / 60f);

        Assert.Equal(2, counter.Updates);
    }

    private class CountsUpdates : Component
    {
        public int Updates { get; private set; }

        protected internal override void Update() => Updates++;
    }

    /// <summary>
    /// Declares no update of its own. Looking only at the methods this class itself declares would
    /// miss the inherited one.
    /// </summary>
    private sealed class InheritsItsUpdate : CountsUpdates
    {
    }

    private sealed class HasNoUpdate : Component
    {
    }
}
