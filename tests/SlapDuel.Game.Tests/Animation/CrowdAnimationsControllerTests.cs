/*
 * Checks how the crowd picks its next clip: one random draw among seven states when it is built,
 * and one more at each clip end. Both tests build the crowd on a Stage whose random source they
 * supply, then read the Animator's state after the draws.
 */
using SlapDuel.Content.Crowd;
using SlapDuel.Engine.Animation;
using SlapDuel.Engine.Math;
using SlapDuel.Game.Tests.Fakes;
using SlapDuel.Presentation.Animations.Crowd;

namespace SlapDuel.Game.Tests.Animation;

public sealed class CrowdAnimationsControllerTests
{
    [Fact]
    public void The_first_draw_comes_at_wake_up_and_each_clip_end_draws_exactly_one_more()
    {
        var random = new QueuedRandom(3, 6, 0);
        var stage = new Stage(viewRandom: random);

        var crowd = CrowdBuilder.Build(stage.World);
        var animator = crowd.Owner.GetComponent<Animator>()!;

        Assert.Equal([7], random.Counts);
        Assert.True(animator.CurrentState.IsName("14"));
        Assert.True(animator.IsInTransition);

        crowd.OnEndAnimation();
        Assert.Equal([7, 7], random.Counts);
        Assert.True(animator.CurrentState.IsName("6"));
        // No call is made by hand here: the playing clip has to run out and bring the third draw
        // itself, where 0 selects "10".
        stage.Until(() => random.Counts.Count == 3);
        Assert.True(animator.CurrentState.IsName("10"));
    }

    [Fact]
    public void Over_many_clip_ends_every_state_comes_up_about_a_seventh_of_the_time()
    {
        var stage = new Stage(viewRandom: new SeededRandom(11));
        var crowd = CrowdBuilder.Build(stage.World);
        var animator = crowd.Owner.GetComponent<Animator>()!;
        var seen = new Dictionary<string, int>();

        // 7000 draws over seven states give about 1000 each, so the band below allows 15% either
        // way; the fixed seed makes the counts repeatable.
        for (var i = 0; i < 7000; i++)
        {
            crowd.OnEndAnimation();
            var name = animator.CurrentState.Name;
            seen[name] = seen.GetValueOrDefault(name) + 1;
        }

        Assert.Equal(CrowdAnimationsController.StateNames.Order(), seen.Keys.Order());
        Assert.All(seen.Values, count => Assert.InRange(count, 850, 1150));
    }
}
