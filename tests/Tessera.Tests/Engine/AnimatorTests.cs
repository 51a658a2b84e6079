/*
 * Runs an Animator through a HeadlessHost and checks when its events fire, what its poses receive
 * and which state it ends in. Every test takes a fresh Fixture, adds states, calls Play and then
 * steps the host, whose frames each last a sixtieth of a second. Fired events reach the fixture's
 * list through onEvent, together with the frame they fired on.
 */
using Tessera.Engine;
using Tessera.Engine.Hosting;

namespace Tessera.Tests.Engine;

public class AnimatorTests
{
    sealed class Fixture
    {
        /// <summary>
        /// The host has to stay the first field: initialisers run in textual order, and the
        /// animator's GameObject belongs in the world the host creates.
        /// </summary>
        public readonly HeadlessHost host = new();
        public readonly Animator animator = new GameObject("cup").AddComponent<Animator>();
        public readonly List<(string name, int frame)> heard = new();
        public Fixture() => animator.onEvent += e => heard.Add((e, Time.frameCount));
    }

    [Fact]
    public void An_event_fires_once_on_the_frame_its_time_is_reached()
    {
        var f = new Fixture();
        int own = 0;
        f.animator.AddState("cup-show", 1f).AddEvent(0.5f, "HighscoreCupCallback", () => own++);
        f.animator.Play("cup-show");
        int start = Time.frameCount;

        // The event at 0.5 s is due on frame 30, so 29 steps must leave the list empty and one
        // more must fill it.
        f.host.Step(29);
        Assert.Empty(f.heard);
        f.host.Step();
        Assert.Equal(new[] { ("HighscoreCupCallback", start + 30) }, f.heard);
        // These steps run past the end of the one-second state. It stops playing but remains the
        // current state, held at normalised time 1.
        f.host.Step(60);
        Assert.Single(f.heard);
        Assert.Equal(1, own);
        Assert.False(f.animator.isPlaying);
        Assert.Equal("cup-show", f.animator.currentState);
        Assert.Equal(1f, f.animator.normalizedTime);
    }

    [Fact]
    public void Events_at_the_start_and_the_end_fire_once_per_pass_and_replaying_fires_them_again()
    {
        var f = new Fixture();
        // In 1.2 s the half-second loop passes its end at 0.5 and 1.0. Each time "end" fires
        // before the "start" of the next pass, which gives five events with the one at time 0.
        f.animator.AddState("shine", 0.5f, loop: true).AddEvent(0f, "start").AddEvent(0.5f, "end");
        f.animator.Play("shine");
        f.host.RunFor(1.2f);
        Assert.Equal(new[] { "start", "end", "start", "end", "start" }, f.heard.Select(h => h.name));

        f.heard.Clear();
        f.animator.AddState("once", 0.2f).AddEvent(0f, "start").AddEvent(0.2f, "end");
        f.animator.Play("once");
        f.host.RunFor(0.5f);
        f.animator.Play("once");
        f.host.RunFor(0.5f);
        Assert.Equal(new[] { "start", "end", "start", "end" }, f.heard.Select(h => h.name));
    }

    [Fact]
    public void A_state_drives_its_pose_with_the_normalised_time_and_waits_while_the_game_is_paused()
    {
        var f = new Fixture();
        var poses = new List<float>();
        f.animator.AddState("cup-show", 1f).OnUpdate(poses.Add);
        f.animator.Play("cup-show");
        // Play itself applies the pose at 0, before any frame has run.
        Assert.Equal(new[] { 0f }, poses);
        f.host.Step(30);
        Assert.Equal(0.5f, poses[^1], 3);

        Time.timeScale = 0f;
        f.host.Step(30);
        Assert.Equal(0.5f, f.animator.normalizedTime, 3);
        Time.timeScale = 1f;
        f.host.Step(40);
        // The 40 steps overshoot the remaining half second, and the last pose must still be
        // exactly 1.
        Assert.Equal(1f, poses[^1]);
    }

    [Fact]
    public void A_callback_that_plays_another_state_cuts_the_old_one_short()
    {
        var f = new Fixture();
        f.animator.AddState("cup-show", 1f)
            .AddEvent(0.3f, "switch", () => f.animator.Play("cup-startup"))
            .AddEvent(0.3f, "dropped");
        f.animator.AddState("cup-startup", 0.1f);
        f.animator.Play("cup-show");
        f.host.RunFor(1.5f);
        Assert.Equal(new[] { "switch" }, f.heard.Select(h => h.name));
        Assert.Equal("cup-startup", f.animator.currentState);
    }

    [Fact]
    public void An_unknown_state_is_logged_and_the_current_one_plays_on()
    {
        var f = new Fixture();
        var errors = new List<string>();
        // The sink is static and shared with other tests, so it is put back even when a call below
        // throws.
        var sink = Logger.Sink;
        Logger.Sink = (level, line) => { if (level == LogLevel.Error) errors.Add(line); };
        try
        {
            f.animator.AddState("cup-startup", 1f);
            f.animator.Play("cup-startup");
            f.animator.Play("missing");
        }
        finally { Logger.Sink = sink; }
        Assert.Single(errors);
        Assert.Equal("cup-startup", f.animator.currentState);
    }
}
