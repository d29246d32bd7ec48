namespace SlapDuel.Engine.Storage;

/// <summary>
/// Runs the preferences' disk work off the caller's thread (on the thread pool), one job at a time, in the order
/// posted. A job posted for a slot that already has one waiting replaces it: only the newest state of a file is worth
/// writing.
/// </summary>
internal sealed class PreferencesWriter
{
    private readonly object gate = new();
    private readonly List<(string? Slot, Action Work)> jobs = new();
    private bool running;

    public void Post(string? slot, Action work)
    {
        lock (gate)
        {
            if (slot is not null && jobs.Count > 0 && jobs[^1].Slot == slot)
            {
                jobs[^1] = (slot, work);
            }
            else
            {
                jobs.Add((slot, work));
            }

            if (!running)
            {
                running = true;
                ThreadPool.UnsafeQueueUserWorkItem(static writer => writer.Run(), this, preferLocal: false);
            }
        }
    }

    /// <summary>Blocks until every job posted so far has run.</summary>
    public void WaitUntilIdle()
    {
        lock (gate)
        {
            while (running)
            {
                Monitor.Wait(gate);
            }
        }
    }

    private void Run()
    {
        while (true)
        {
            Action work;
            lock (gate)
            {
                if (jobs.Count == 0)
                {
                    running = false;
                    Monitor.PulseAll(gate);
                    return;
                }

                work = jobs[0].Work;
                jobs.RemoveAt(0);
            }

            work();
        }
    }
}
