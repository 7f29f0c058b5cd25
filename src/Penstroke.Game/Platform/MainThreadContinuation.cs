using Penstroke.Engine;

namespace Penstroke.Game;

/// <summary>
/// Continues a service's task on the main thread: when the task ends, wherever it ends, the
/// continuation is posted to the dispatcher and runs at the start of a later frame. A continuation
/// whose lifetime has ended by then is dropped, so it never reaches a component a reload destroyed.
/// </summary>
public static class MainThreadContinuation
{
    /// <returns>A task that ends when the continuation has run, or is cancelled when it was dropped.</returns>
    public static Task ContinueWithOnMainThread(this Task task, MainThreadDispatcher dispatcher, Action<Task> continuation, CancellationToken lifetime = default) =>
        Continue(task, dispatcher, () => continuation(task), lifetime);

    public static Task ContinueWithOnMainThread<T>(this Task<T> task, MainThreadDispatcher dispatcher, Action<Task<T>> continuation, CancellationToken lifetime = default) =>
        Continue(task, dispatcher, () => continuation(task), lifetime);

    private static Task Continue(Task task, MainThreadDispatcher dispatcher, Action run, CancellationToken lifetime)
    {
        ArgumentNullException.ThrowIfNull(task);
        ArgumentNullException.ThrowIfNull(dispatcher);
        var done = new TaskCompletionSource(TaskCreationOptions.RunContinuationsAsynchronously);
        task.ContinueWith(
            _ => dispatcher.Post(() =>
            {
                if (lifetime.IsCancellationRequested)
                {
                    done.TrySetCanceled(lifetime);
                    return;
                }

                try
                {
                    run();
                    done.TrySetResult();
                }
                catch (Exception error)
                {
                    done.TrySetException(error);
                    throw;
                }
            }),
            CancellationToken.None,
            TaskContinuationOptions.ExecuteSynchronously,
            TaskScheduler.Default);
        return done.Task;
    }
}
