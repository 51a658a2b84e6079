/*
 * Checks which behaviours the runtime calls in a frame, in what order, and how many it keeps in
 * its lists. Logged behaviours write each call into a list shared by the test, and the tests
 * filter that list by its prefix. FrameListCounts shows whether a behaviour has really left the
 * lists or is merely being skipped. Tests take their baseline after a first Step, once the
 * behaviours already made have been started.
 */
using Tessera.Engine;
using Tessera.Engine.Hosting;

namespace Tessera.Tests.Engine;

/// <summary>
/// Only active behaviours are walked each frame, in creation order, and a behaviour that is
/// activated or deactivated during a frame is called as a walk over every behaviour would
/// call it: later in the order the same frame, earlier in the order from the next frame.
/// </summary>
public class FrameListTests
{
    sealed class Logged : Behaviour
    {
        public List<string> log;
        /// <summary>
        /// Runs inside Update, which lets a test switch other behaviours while the frame is still
        /// walking its list.
        /// </summary>
        public Action onUpdate;
        protected override void Start() => log.Add($"start {name}");
        protected override void Update()
        {
            log.Add($"update {name}");
            onUpdate?.Invoke();
        }
        protected override void LateUpdate() => log.Add($"late {name}");
    }

    sealed class StartOnly : Behaviour
    {
        public int starts;
        protected override void Start() => starts++;
    }

    /// <summary>
    /// The component is passed in ready made so that its log is set before any of its callbacks can
    /// run.
    /// </summary>
    static Logged Make(string name, List<string> log) => new GameObject(name).AddComponent(new Logged { log = log });

    [Fact]
    public void Inactive_behaviours_leave_the_frame_lists_and_rejoin_in_their_place_when_activated()
    {
        var host = new HeadlessHost();
        var log = new List<string>();
        var behaviours = Enumerable.Range(0, 5).Select(i => Make($"b{i}", log)).ToArray();
        host.Step();
        var before = host.Runtime.FrameListCounts;

        // One is switched off through its object and the other through its own enabled flag. Both
        // must leave the update and the late update list, hence the 2 taken from each count.
        behaviours[1].gameObject.SetActive(false);
        behaviours[3].enabled = false;
        host.Step();
        Assert.Equal((before.update - 2, before.lateUpdate - 2), host.Runtime.FrameListCounts);

        log.Clear();
        // Switched back on in the opposite order, so a list that simply appended them would give
        // b3 before b1.
        behaviours[3].enabled = true;
        behaviours[1].gameObject.SetActive(true);
        host.Step();
        Assert.Equal(before, host.Runtime.FrameListCounts);
        Assert.Equal(new[] { "b0", "b1", "b2", "b3", "b4" }, log.Where(l => l.StartsWith("update")).Select(l => l[7..]));
    }

    [Fact]
    public void A_behaviour_without_update_steps_is_started_once_and_then_left_out()
    {
        var host = new HeadlessHost();
        host.Step();
        var before = host.Runtime.FrameListCounts;
        var quiet = new GameObject("quiet").AddComponent<StartOnly>();
        host.Step(3);
        Assert.Equal(1, quiet.starts);
        // The baseline was taken before this behaviour existed. Equal counts mean that it takes no
        // place in either list after its Start.
        Assert.Equal(before, host.Runtime.FrameListCounts);

        quiet.gameObject.SetActive(false);
        // Activating it again must neither call Start a second time nor put it back in the lists.
        quiet.gameObject.SetActive(true);
        host.Step();
        Assert.Equal(1, quiet.starts);
        Assert.Equal(before, host.Runtime.FrameListCounts);
    }

    // What the first of three behaviours switches during its Update; what that frame calls; whose Update the next frame calls.
    [Theory]
    [InlineData("activate later", new[] { "update first", "update later", "late first", "late later" }, new[] { "first", "later" })]
    [InlineData("activate earlier", new[] { "update first", "update later", "late first", "late later" }, new[] { "earlier", "first", "later" })]
    [InlineData("deactivate later", new[] { "update first", "late first" }, new[] { "first" })]
    [InlineData("make new", new[] { "update first", "update later", "late first", "late later" }, new[] { "first", "later", "new" })]
    public void A_behaviour_switched_during_a_frame_is_called_as_its_place_in_the_order_says(string change, string[] frame, string[] nextUpdates)
    {
        var host = new HeadlessHost();
        var log = new List<string>();
        var earlier = Make("earlier", log);
        var first = Make("first", log);
        var later = Make("later", log);
        earlier.gameObject.SetActive(false);
        // Only the first case needs this one to start out inactive.
        later.gameObject.SetActive(change != "activate later");
        host.Step();

        first.onUpdate = change switch
        {
            "activate later" => () => later.gameObject.SetActive(true),
            "activate earlier" => () => earlier.gameObject.SetActive(true),
            "deactivate later" => () => later.gameObject.SetActive(false),
            _ => () => Make("new", log),
        };
        log.Clear();
        host.Step();
        // Cleared so that the next frame shows the effect of a single switch.
        first.onUpdate = null;
        // Start lines are dropped because a behaviour activated for the first time also logs its
        // Start during this frame.
        Assert.Equal(frame, log.Where(l => !l.StartsWith("start")));

        log.Clear();
        host.Step();
        Assert.Equal(nextUpdates, log.Where(l => l.StartsWith("update")).Select(l => l["update ".Length..]));
    }
}
