using System.Collections.Concurrent;

namespace ThrottleRidge.Engine;

/// <summary>
/// Work posted from other threads (network replies, advert callbacks) to run on the main thread at the start
/// of the next frame, in posting order.
/// </summary>
public sealed class MainThreadDispatcher
{
    private readonly ConcurrentQueue<Action> queue = new();
    private readonly int mainThreadId = Environment.CurrentManagedThreadId;

    public bool IsMainThread => Environment.CurrentManagedThreadId == mainThreadId;

    public int PendingCount => queue.Count;

    public void Post(Action work)
    {
        ArgumentNullException.ThrowIfNull(work);
        queue.Enqueue(work);
    }

    /// <summary>Runs the work posted so far; work posted while running waits for the next frame.</summary>
    internal void RunPending()
    {
        var count = queue.Count;
        for (var i = 0; i < count && queue.TryDequeue(out var work); i++)
        {
            try
            {
                work();
            }
            catch (Exception e)
            {
                Log.Exception(e, "Work posted to the main thread");
            }
        }
    }
}

/// <summary>The current engine's main-thread dispatcher, reachable from any thread.</summary>
public static class MainThread
{
    public static void Post(Action work) => EngineContext.Current.Dispatcher.Post(work);

    public static bool IsCurrent => EngineContext.Current.Dispatcher.IsMainThread;
}
