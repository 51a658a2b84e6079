/*
 * Checks that static members such as Camera.main and Logger.Sink act on the world bound to the
 * calling thread. OnThreads runs work on separate threads, where a test creates worlds; the test
 * thread then takes a world over with MakeCurrent, or examines what each one logged.
 */
using Tessera.Engine;
using Tessera.Engine.Hosting;
using Tessera.Engine.Tasks;

namespace Tessera.Tests.Engine;

/// <summary>Which world the static faces reach: the calling thread's, as the window and the headless hosts bind them.</summary>
public sealed class WorldBindingTests
{
    /// <summary>Runs each piece of work on a thread of its own, all at once, and waits for them; a failure on one is thrown here.</summary>
    static void OnThreads(params Action[] works)
    {
        // Each thread writes only to its own index, so the array needs no lock. The catch matters
        // because an exception that escapes a raw thread ends the whole test process.
        var failures = new Exception[works.Length];
        var threads = works.Select((work, i) => new Thread(() =>
        {
            try { work(); }
            catch (Exception ex) { failures[i] = ex; }
        })).ToArray();
        // Started in one loop and joined in another, so that the works overlap; joining inside the
        // first loop would run them one after the other.
        foreach (var t in threads) t.Start();
        foreach (var t in threads) t.Join();
        var failed = failures.Where(f => f != null).ToArray();
        if (failed.Length > 0) throw new AggregateException(failed);
    }

    [Fact]
    public void A_world_made_on_one_thread_is_stepped_on_another_once_made_current_there_and_its_awaits_resume_in_its_frames()
    {
        var own = new HeadlessHost();
        Runtime made = null;
        int resumedOn = -1;
        Runtime resumedIn = null;
        async Task Resume()
        {
            await GameTasks.NextFrame();
            resumedOn = Environment.CurrentManagedThreadId;
            resumedIn = Runtime.Current;
        }
        OnThreads(() =>
        {
            made = Runtime.Reset();
            new GameObject("made camera").AddComponent<Camera>();
            // Runs up to its first await on the worker thread and stays suspended there, since
            // nothing steps this world until the test thread does.
            Resume().Forget();
        });
        // The camera exists by now, but this thread is still bound to its own world, which has
        // none.
        Assert.Null(Camera.main);

        made.MakeCurrent();
        Assert.Equal("made camera", Camera.main.name);
        made.Step(HeadlessHost.FrameSeconds, HeadlessHost.FrameSeconds);
        Assert.Equal(Environment.CurrentManagedThreadId, resumedOn);
        Assert.Same(made, resumedIn);

        own.Runtime.MakeCurrent();
        Assert.Null(Camera.main);
    }

    [Fact]
    public void Each_world_captures_its_own_lines_those_of_the_work_it_starts_elsewhere_included()
    {
        const int LINES = 500;
        var captured = new List<string>[2];
        OnThreads(Enumerable.Range(0, 2).Select(i => (Action)(() =>
        {
            new HeadlessHost();
            var lines = captured[i] = new List<string>();
            // The list is not locked. It stays consistent because the worker waits for its task
            // before going on, which also makes the task's line the last one captured.
            Logger.Sink = (_, line) => lines.Add(line);
            for (int n = 0; n < LINES; n++) Logger.d("host", i);
            Task.Run(() => Logger.e("away from host", i)).Wait();
        })).ToArray());

        for (int i = 0; i < 2; i++)
        {
            // The logger ends each value with a space, hence the trailing one. The total of 501
            // below rules out lines leaking in from the other world.
            Assert.Equal(LINES, captured[i].Count(line => line == $"host {i} "));
            Assert.Equal($"away from host {i} ", captured[i][^1]);
            Assert.Equal(LINES + 1, captured[i].Count);
        }
    }
}
