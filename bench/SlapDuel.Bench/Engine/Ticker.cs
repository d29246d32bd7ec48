using System.Collections;
using SlapDuel.Engine.Routines;
using SlapDuel.Engine.Scenes;

namespace SlapDuel.Bench.Engine;

/// <summary>Runs an endless routine that alternates a timed wait with a frame wait.</summary>
internal sealed class Ticker : Component
{
    private static readonly WaitForSeconds Pause = new(0.25f);

    public int Ticks { get; private set; }

    protected override void Start() => StartRoutine(Tick());

    private IEnumerator Tick()
    {
        while (true)
        {
            yield return Pause;
            Ticks++;
            yield return null;
        }
    }
}
