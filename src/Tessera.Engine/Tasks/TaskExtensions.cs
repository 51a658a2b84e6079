namespace Tessera.Engine.Tasks;

public static class TaskExtensions
{
    /// <summary>
    /// Lets a flow run on by itself without being awaited; its failure is logged, never lost.
    /// A cancellation is a normal end and is not logged.
    /// </summary>
    public static void Forget(this Task task)
    {
        if (task.IsCompleted)
        {
            Report(task);
            return;
        }
        task.ContinueWith(static t => Report(t), CancellationToken.None,
            TaskContinuationOptions.ExecuteSynchronously, TaskScheduler.Default);
    }

    static void Report(Task t)
    {
        if (t.IsFaulted) Logger.e("Unhandled exception in a task:", t.Exception?.GetBaseException());
    }

    /// <summary>Awaits a wait and tells whether it was cancelled instead of throwing.</summary>
    public static async Task<bool> SuppressCancellationThrow(this Task task)
    {
        try
        {
            await task;
            return false;
        }
        catch (OperationCanceledException)
        {
            return true;
        }
    }
}
