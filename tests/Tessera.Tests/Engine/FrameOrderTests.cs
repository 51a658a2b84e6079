/*
 * Fixes the order of the phases within a frame and the frame on which a delay resumes. A Recorder
 * starts one task and one tween in its first Update and logs every phase as it runs, so its list
 * is the order itself. The delay test runs the same wait in game time and in real time at half
 * speed and compares the frame numbers.
 */
using Tessera.Engine;
using Tessera.Engine.Hosting;
using Tessera.Engine.Tasks;
using Tessera.Engine.Tweens;

namespace Tessera.Tests.Engine;

public class FrameOrderTests
{
    sealed class Recorder : Behaviour
    {
        public readonly List<string> log = new();
        public bool waitStarted;
        public float value;
        protected override void Update()
        {
            log.Add("update");
            if (!waitStarted)
            {
                waitStarted = true;
                // Runs up to its first await right here, so the continuation is due in the next
                // frame.
                Continue().Forget();
                Tweens.To(() => value, v => value = v, 1f, 1f).SetEase(Ease.Linear).OnUpdate(() => log.Add("tween"));
            }
        }
        async Task Continue()
        {
            await GameTasks.NextFrame();
            log.Add("continuation");
        }
        protected override void LateUpdate() => log.Add($"late {value:0.000}");
    }

    [Fact]
    public void Frame_runs_update_then_continuations_then_tweens_then_late_update()
    {
        var host = new HeadlessHost();
        var rec = new GameObject("rec").AddComponent<Recorder>();
        host.Step(2);
        // The tween made during the first frame waits for the second, which it covers whole.
        Assert.Equal(new[] { "update", "late 0.000", "update", "continuation", "tween", "late 0.017" }, rec.log);
    }

    [Fact]
    public void Game_time_delay_resumes_on_its_frame_and_follows_time_scale_real_time_does_not()
    {
        var host = new HeadlessHost();
        int gameFrame = -1, realFrame = -1;
        async Task Game() { await GameTasks.Delay(0.05f); gameFrame = Time.frameCount; }
        async Task Real() { await GameTasks.DelayRealtime(0.05f); realFrame = Time.frameCount; }
        host.Step();
        // A frame adds 1/60 s of real time but only 1/120 s of game time, so 0.05 s takes 3 frames
        // in one and 6 in the other.
        Time.timeScale = 0.5f;
        int start = Time.frameCount;
        Game().Forget();
        Real().Forget();
        host.Step(10);
        Assert.Equal(start + 3, realFrame);
        Assert.Equal(start + 6, gameFrame);
    }
}
