using System.Collections;
using SlapDuel.Engine.Routines;
using SlapDuel.Engine.Scenes;

namespace SlapDuel.Services.Util;

/// <summary>Runs a callback once after a delay of game time, as a routine of a host that must outlive the wait.</summary>
public static class DelayedCall
{
    /// <summary>The callback never runs inside this call; it is dropped if the host goes inactive or away first.</summary>
    public static void RunAfter(Component host, float delay, DelayedCallback callback) => host.StartRoutine(WaitThenInvoke(callback, delay));

    public static IEnumerator WaitThenInvoke(DelayedCallback callback, float delay)
    {
        yield return new WaitForSeconds(delay);
        callback();
    }
}
