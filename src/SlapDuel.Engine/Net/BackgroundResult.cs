using SlapDuel.Engine.Scenes;

namespace SlapDuel.Engine.Net;

/// <summary>
/// Work run off the main thread whose result is handed back through the main-thread queue, so no frame waits for it.
/// A routine polls <see cref="IsDone"/> once per frame and then reads <see cref="Value"/> on the main thread.
/// </summary>
public sealed class BackgroundResult<T>
{
    private BackgroundResult()
    {
    }

    public bool IsDone { get; private set; }

    public T Value { get; private set; } = default!;

    /// <summary>Starts <paramref name="work"/> on the thread pool; if it throws, the result is <paramref name="onError"/>.</summary>
    public static BackgroundResult<T> Run(MainThreadQueue mainThread, Func<Task<T>> work, T onError)
    {
        var result = new BackgroundResult<T>();
        _ = Task.Run(async () =>
        {
            T value;
            try
            {
                value = await work().ConfigureAwait(false);
            }
            catch (Exception)
            {
                value = onError;
            }

            mainThread.Post(() =>
            {
                result.Value = value;
                result.IsDone = true;
            });
        });
        return result;
    }
}
