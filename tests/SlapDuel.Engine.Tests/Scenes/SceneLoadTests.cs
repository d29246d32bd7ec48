/*
 * Checks what survives when a scene is loaded again. BuildMain makes one object that asks to be
 * kept across loads, plus a local object and a spinner that do not, and gives them one-second
 * routines and tweens whose end leaves a mark. The keeper field decides which copy of the
 * persistent object stays: a later copy sees a living one there and destroys itself. Counting the
 * end marks after a reload shows whose work went on and whose was cancelled.
 */
using System.Collections;
using System.Numerics;
using SlapDuel.Engine.Routines;
using SlapDuel.Engine.Scenes;
using SlapDuel.Engine.Tweening;

namespace SlapDuel.Engine.Tests.Scenes;

public class SceneLoadTests
{
    private const float Frame = 0.1f;

    private readonly List<string> calls = new();
    private readonly World world = new();
    private Probe? keeper;

    public SceneLoadTests()
    {
        world.RegisterScene("Main", BuildMain);
    }

    [Fact]
    public void ReloadDestroysTheSceneAndCancelsItsRoutinesAndTweensWhilePersistentObjectsGoOn()
    {
        world.LoadScene("Main");
        var firstKeeper = keeper!;
        var oldLocal = world.FindObject("Local")!;
        var oldSpinner = world.FindObject("Spinner")!;
        world.Step(Frame);
        // One step into the tween, the scale is remembered so that any later change to the
        // destroyed spinner would show.
        var scaleAtReload = oldSpinner.LocalScale;
        calls.Clear();

        world.LoadScene("Main");
        // Twenty steps of 0.1 make two seconds, enough for every one-second routine and tween
        // still alive to finish.
        for (var i = 0; i < 20; i++)
        {
            world.Step(Frame);
        }

        Assert.True(oldLocal.IsDestroyed && oldSpinner.IsDestroyed);
        Assert.False(firstKeeper.IsDestroyed);
        Assert.Same(firstKeeper.Owner, world.FindRoot("Keeper"));
        // Each mark must appear exactly once. The keeper's come from the first copy, since the
        // second never starts; the local ones come only from the new objects, since the old ones
        // were cancelled.
        Assert.Equal(1, calls.Count(c => c == "Keeper.routine-end"));
        Assert.Equal(1, calls.Count(c => c == "Keeper.tween-end"));
        Assert.Equal(1, calls.Count(c => c == "Local.routine-end"));
        Assert.Equal(1, calls.Count(c => c == "Spinner.tween-end"));
        Assert.Equal(scaleAtReload, oldSpinner.LocalScale);
        Assert.Single(world.Objects, o => o.Name == "Keeper");
    }

    [Fact]
    public void ASecondCopyOfThePersistentObjectDestroysItselfBeforeTheSceneStarts()
    {
        world.LoadScene("Main");
        var firstKeeper = keeper;
        calls.Clear();

        world.LoadScene("Main");

        Assert.Same(firstKeeper, keeper);
        Assert.Single(world.Objects, o => o.Name == "Keeper");
        // The second copy is awakened and enabled like any object, but removed before starts run,
        // so no start appears.
        Assert.Equal(new[] { "Keeper.awake", "Keeper.enable", "Keeper.disable", "Keeper.destroy" }, calls.Where(c => c.StartsWith("Keeper.")));
    }

    [Fact]
    public void ALoadAskedDuringAFrameHappensAtItsEnd()
    {
        world.LoadScene("Main");
        var oldLocal = world.FindObject("Local")!;
        var aliveAfterAsking = false;
        // The action sits on the old probe only, so the replacement built by the load does not ask
        // for another one.
        oldLocal.GetComponent<Probe>()!.AtUpdate = _ =>
        {
            world.LoadScene("Main");
            aliveAfterAsking = !oldLocal.IsDestroyed && world.FindObject("Local") == oldLocal;
        };

        world.Step(Frame);

        Assert.True(aliveAfterAsking);
        Assert.True(oldLocal.IsDestroyed);
        Assert.NotNull(world.FindObject("Local"));
        Assert.Equal("Main", world.CurrentScene.Name);
    }

    [Fact]
    public void ATemplateCopyHasNoParentAndKeepsTheTemplatesNamePositionAndRotation()
    {
        var rotation = Quaternion.CreateFromAxisAngle(Vector3.UnitY, 0.7f);
        // The callback fills in each copy below its new root, so every instance gets an arm of its
        // own.
        var template = new SceneObjectTemplate("Fighter", new Vector3(1f, 2f, 3f), rotation, root => world.CreateObject("Arm", root));

        var first = template.Instantiate(world);
        var second = template.Instantiate(world);

        foreach (var copy in new[] { first, second })
        {
            Assert.Null(copy.Parent);
            Assert.Equal("Fighter", copy.Name);
            Assert.Equal(new Vector3(1f, 2f, 3f), copy.Position);
            Assert.Equal(rotation, copy.Rotation);
            Assert.NotNull(copy.Find("Arm"));
        }

        Assert.NotSame(first, second);
        Assert.NotSame(first.Find("Arm"), second.Find("Arm"));
    }

    private void BuildMain(World w)
    {
        var keeperObject = w.CreateObject("Keeper");
        keeperObject.AddComponent(new Probe(calls, "Keeper")
        {
            AtAwake = p =>
            {
                // A living keeper from an earlier load means this copy is surplus. It returns
                // before touching the field, so the first copy stays registered.
                if (keeper is { IsDestroyed: false })
                {
                    p.Owner.Destroy();
                    return;
                }

                keeper = p;
                // Only the copy that claimed the field is kept across loads.
                w.KeepAcrossLoads(p.Owner);
            },
            AtStart = p =>
            {
                p.StartRoutine(Wait(1f, "Keeper.routine-end"));
                w.Tweens.Float(p.Owner, 0f, 1f, 1f, Ease.Linear, _ => { }, () => calls.Add("Keeper.tween-end"));
            },
        });

        var spinner = w.CreateObject("Spinner");
        w.CreateObject("Local").AddComponent(new Probe(calls, "Local")
        {
            AtStart = p =>
            {
                p.StartRoutine(Wait(1f, "Local.routine-end"));
                // Local starts this tween, but it acts on the spinner, an object without
                // components, so cancelling must also work for a target that runs no routine.
                w.Tweens.LocalScale(spinner, new Vector3(3f, 3f, 3f), 1f, Ease.Linear, () => calls.Add("Spinner.tween-end"));
            },
        });
    }

    private IEnumerator Wait(float seconds, string mark)
    {
        yield return new WaitForSeconds(seconds);
        calls.Add(mark);
    }
}
