namespace Tessera.Engine.Tasks;

/// <summary>
/// The waits a game flow can await. Every one resumes on the main thread during the task step
/// of the frame loop; a cancelled wait ends with <see cref="OperationCanceledException"/>.
/// </summary>
public static class GameTasks
{
    static FrameScheduler Scheduler => Runtime.Current.Scheduler;

    /// <summary>Waits the given seconds of game time (follows the time scale).</summary>
    public static Task Delay(float seconds, CancellationToken token = default) => Scheduler.Delay(seconds, false, token);

    /// <summary>Waits the given seconds of real time (ignores the time scale).</summary>
    public static Task DelayRealtime(float seconds, CancellationToken token = default) => Scheduler.Delay(seconds, true, token);

    public static Task NextFrame(CancellationToken token = default) => Scheduler.NextFrame(token);

    public static Task WaitUntil(Func<bool> condition, CancellationToken token = default) => Scheduler.WaitUntil(condition, token);

    /// <summary>Waits for a number of frames.</summary>
    public static async Task Frames(int count, CancellationToken token = default)
    {
        for (int i = 0; i < count; i++) await Scheduler.NextFrame(token);
    }
}
