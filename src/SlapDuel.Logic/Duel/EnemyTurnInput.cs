/*
 * Runs the opponent's turn without user input: StartTurn registers the caller's callback with the
 * resolver and starts the zoom, whose end callback picks a force and slaps. The force comes from a
 * weighted draw over the current round's ranges, then a second draw within the chosen range.
 */
using SlapDuel.Engine.Math;
using SlapDuel.Logic.Gameplay.AI;
using SlapDuel.Logic.Progress;

namespace SlapDuel.Logic.Duel;

/// <summary>The opponent's side of a turn: zoom out, then slap with a force drawn from the round's weighted ranges.</summary>
public sealed class EnemyTurnInput : ITurnInput
{
    private readonly IEnemySlapForceConfig config;
    private readonly ISlapResolver slapResolver;
    private readonly ICameraAnimations camera;
    private readonly IPlayerProgress progress;
    private readonly IRandomSource random;
    private readonly Action startSlap;

    public EnemyTurnInput(
        IEnemySlapForceConfig config,
        ISlapResolver slapResolver,
        ICameraAnimations camera,
        IPlayerProgress progress,
        IRandomSource random)
    {
        this.config = config;
        this.slapResolver = slapResolver;
        this.camera = camera;
        this.progress = progress;
        this.random = random;
        startSlap = StartSlap;
    }

    public void StartTurn(Action<bool, bool> onResolved, bool isFirstTurn)
    {
        // Registered before the zoom starts, because the slap may follow as soon as the zoom calls
        // back.
        slapResolver.OnResolved += onResolved;
        camera.PlayZoomOutAnimation(startSlap);
    }

    private void StartSlap() => slapResolver.Slap(PickSlapForce());

    private float PickSlapForce()
    {
        // Rounds count from 1, so round 1 reads index 0; the config needs an entry for each round
        // reached.
        var ranges = config.SlapForceForRound[progress.GetRound - 1].SlapForceChances;
        var sum = 0.0;
        for (var i = 0; i < ranges.Count; i++)
        {
            sum += ranges[i].Chance;
        }

        var total = (float)sum;
        // Chances need not add up to 1. With chances 1 and 3, a draw of 0.8 takes the first range
        // and 2.5 the second.
        var draw = random.Range(0f, total);
        var running = 0f;
        EnemySlapForceForRange? lastWeighted = null;
        for (var i = 0; i < ranges.Count; i++)
        {
            var range = ranges[i];
            running += range.Chance;
            if (draw <= running)
            {
                return random.Range(range.Min, range.Max);
            }

            if (range.Chance > 0f)
            {
                lastWeighted = range;
            }
        }

        // The total is summed in double precision, so a draw at its very top can pass the last float running sum.
        return lastWeighted is null ? 0f : random.Range(lastWeighted.Min, lastWeighted.Max);
    }
}
