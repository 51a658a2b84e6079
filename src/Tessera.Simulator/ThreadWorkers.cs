namespace Tessera.Simulator;

/// <summary>
/// Worker threads in this process, each playing one game at a time in a world of its own and
/// taking the next job when it is done (played by the world or the model, see <see cref="Drive"/>), so that long and short games even out. A stop lets
/// every game under way finish; none is left half-counted.
/// </summary>
public sealed class ThreadWorkers
{
    readonly int m_Threads;
    readonly Func<Func<SimulationPlan, GameJob, GameResult>> m_Players;

    public ThreadWorkers(int threads, Drive drive = Drive.World) : this(threads, () => Drives.Player(drive)) { }

    /// <param name="players">Makes the player of one worker thread.</param>
    public ThreadWorkers(int threads, Func<Func<SimulationPlan, GameJob, GameResult>> players)
    {
        m_Threads = Math.Max(1, threads);
        m_Players = players;
    }

    /// <summary>Plays the jobs of <paramref name="plan"/>; <paramref name="onResult"/> is called on one thread at a time.</summary>
    public void Run(SimulationPlan plan, Action<GameResult> onResult, CancellationToken token)
    {
        var (first, end) = plan.jobs;
        int next = first - 1;
        var gate = new object();
        var failures = new List<Exception>();
        void Work()
        {
            try
            {
                var play = m_Players();
                for (int i = Interlocked.Increment(ref next); i < end && !token.IsCancellationRequested; i = Interlocked.Increment(ref next))
                {
                    var result = play(plan, plan.Job(i));
                    lock (gate) onResult(result);
                }
            }
            catch (Exception ex)
            {
                lock (failures) failures.Add(ex);
            }
        }
        if (m_Threads == 1)
        {
            Work();
        }
        else
        {
            // Each host's world belongs to the thread that made it, so each worker gets a thread of its own.
            var threads = Enumerable.Range(0, m_Threads).Select(_ => new Thread(Work) { IsBackground = true }).ToList();
            threads.ForEach(t => t.Start());
            threads.ForEach(t => t.Join());
        }
        if (failures.Count > 0) throw new AggregateException("A simulated game failed.", failures);
    }
}
