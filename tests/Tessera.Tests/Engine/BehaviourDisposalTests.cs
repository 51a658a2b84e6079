using Tessera.Engine;
using Tessera.Engine.Hosting;
using Tessera.Engine.Tasks;
using Tessera.Services;

namespace Tessera.Tests.Engine;

/// <summary>
/// A behaviour that owns a cancellation source is disposable, and destroying its object
/// disposes it: the flows it started end with it instead of running on against a destroyed
/// object whose fields the game's base has already let go of.
/// </summary>
public class BehaviourDisposalTests
{
    /// <summary>What the owner did, kept outside it: the game's base empties the lists a destroyed behaviour holds.</summary>
    sealed class Log
    {
        public readonly List<string> lines = new();
        public void Add(string line) => lines.Add(line);
    }

    /// <summary>A game behaviour with a flow of its own, as the screens have.</summary>
    sealed class Owner : BaseBehaviour, IDisposable
    {
        public CancellationTokenSource m_Flow;
        public Log m_Log = new();
        public bool sourceHeldAtDispose;

        public void StartFlow()
        {
            m_Flow = new CancellationTokenSource();
            Flow(m_Flow.Token).Forget();
        }

        async Task Flow(CancellationToken token)
        {
            var log = m_Log;
            for (int i = 0; ; i++)
            {
                if (await GameTasks.Delay(0.1f, token).SuppressCancellationThrow())
                {
                    log.Add("flow stopped");
                    return;
                }
                log.Add("tick " + i.ToString(CultureInfo.InvariantCulture));
            }
        }

        protected override void OnDestroyed()
        {
            m_Log.Add("destroyed");
            base.OnDestroyed();
        }

        public void Dispose()
        {
            sourceHeldAtDispose = m_Flow != null;
            m_Log.Add("disposed");
            m_Flow?.Cancel();
            m_Flow?.Dispose();
            m_Flow = null;
        }
    }

    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void Destroying_the_object_disposes_the_behaviour_once_before_it_lets_go_of_its_fields(bool active)
    {
        var host = new HeadlessHost();
        var go = new GameObject("owner");
        go.SetActive(active);
        var log = go.AddComponent<Owner>().m_Log;
        host.Step();

        go.Destroy();
        go.Destroy();

        // One that never woke has no OnDestroy, but what it owns goes all the same.
        Assert.Equal(active ? new[] { "disposed", "destroyed" } : new[] { "disposed" }, log.lines);
    }

    [Fact]
    public void A_flow_under_way_stops_when_its_owner_is_destroyed_and_never_runs_on()
    {
        var host = new HeadlessHost();
        var go = new GameObject("owner");
        var owner = go.AddComponent<Owner>();
        var log = owner.m_Log;
        host.Step();
        owner.StartFlow();
        // Three ticks at 60 Hz: 0.1 s is six frames.
        host.Step(19);
        Assert.Equal(new[] { "tick 0", "tick 1", "tick 2" }, log.lines);

        go.Destroy();
        host.Step(30);

        // The flow hears the cancel at once, while its owner still holds what it holds.
        Assert.True(owner.sourceHeldAtDispose);
        Assert.Equal(new[] { "tick 0", "tick 1", "tick 2", "disposed", "flow stopped", "destroyed" }, log.lines);
    }
}
