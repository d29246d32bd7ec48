using System.Collections.Concurrent;

namespace SlapDuel.Engine.Scenes;

/// <summary>Hands work from other threads (HTTP, the ad network) to the main thread, at the start of a frame.</summary>
public sealed class MainThreadQueue
{
    private readonly ConcurrentQueue<Action> pending = new();

    public void Post(Action action) => pending.Enqueue(action);

    public int Count => pending.Count;

    internal void Drain(Diagnostics.IDebugLog log)
    {
        // Only what was queued before this frame runs now, so a callback that posts again cannot spin the frame.
        var count = pending.Count;
        for (var i = 0; i < count && pending.TryDequeue(out var action); i++)
        {
            try
            {
                action();
            }
            catch (Exception e)
            {
                log.Error($"main-thread callback failed: {e}");
            }
        }
    }
}
