namespace Tessera.Engine.Tasks;

/// <summary>
/// Sends every await continuation back into the frame loop, so game flows always resume on the
/// main thread during the task step, wherever the awaited work completed.
/// </summary>
public sealed class FrameSynchronizationContext : SynchronizationContext
{
    readonly FrameScheduler m_Scheduler;

    public FrameSynchronizationContext(FrameScheduler scheduler) => m_Scheduler = scheduler;

    public override void Post(SendOrPostCallback d, object state) => m_Scheduler.Post(d, state);

    public override void Send(SendOrPostCallback d, object state) => d(state);

    public override SynchronizationContext CreateCopy() => this;
}
