/*
 * Runs a small world through a scene load, timed steps and a reload, and reads the order of
 * component hooks from the calls that a recorder component collects. A routine on the same
 * component shows that waits count the game time given to Step, not real time.
 */
using System.Collections;
using SlapDuel.Engine.Routines;
using SlapDuel.Engine.Scenes;

namespace SlapDuel.Engine.Tests;

public class WorldSmokeTests
{
    private sealed class Recorder : Component
    {
        public List<string> Calls { get; } = new();

        protected internal override void Awake() => Calls.Add("awake");

        protected internal override void OnEnable() => Calls.Add("enable");

        protected internal override void Start() => Calls.Add("start");

        protected internal override void Update() => Calls.Add("update");

        protected internal override void OnDisable() => Calls.Add("disable");

        protected internal override void OnDestroy() => Calls.Add("destroy");

        public IEnumerator WaitThenMark()
        {
            Calls.Add("step1");
            yield return new WaitForSeconds(1f);
            Calls.Add("step2");
        }
    }

    [Fact]
    public void SceneLoadRunsHooksAndRoutinesWaitGameTime()
    {
        var world = new World();
        Recorder? r = null;
        // The builder runs again on the second load and stores the new recorder in r, so the old
        // one must be kept in another variable before that.
        world.RegisterScene("Main", w => r = w.CreateObject("A").AddComponent(new Recorder()));
        world.LoadScene("Main");
        Assert.Equal(new[] { "awake", "enable", "start" }, r!.Calls);
        r.StartRoutine(r.WaitThenMark());
        // 59 steps add up to about 0.98 s, short of the one-second wait; the 60th completes it.
        for (var i = 0; i < 59; i++)
        {
            world.Step(1f / 60f);
        }

        Assert.DoesNotContain("step2", r.Calls);
        world.Step(1f / 60f);
        Assert.Contains("step2", r.Calls);
        var first = r;
        world.LoadScene("Main");
        Assert.Equal(new[] { "disable", "destroy" }, first.Calls[^2..]);
        Assert.True(first.IsDestroyed);
        Assert.NotSame(first, r);
    }
}
