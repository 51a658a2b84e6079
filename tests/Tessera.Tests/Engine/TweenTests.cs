/*
 * Checks tweens, sequences and easing curves by stepping a headless host and reading what the
 * tweens wrote. A test that plays tweens builds a HeadlessHost first, starts them on Box fields or
 * game objects, moves time on with Seconds or Step, then compares values and callback counts with
 * ones worked out by hand. Box tweens are linear, so an expected value is the elapsed share of the
 * way. The tests that only evaluate curves call Easing directly and need no host.
 */
using Tessera.Engine;
using System.Numerics;
using Tessera.Engine.Hosting;
using Tessera.Engine.Tasks;
using Tessera.Engine.Tweens;

namespace Tessera.Tests.Engine;

public class TweenTests
{
    const float k_Tolerance = 1e-3f;

    /// <summary>
    /// The getter and setter close over the instance, so two tweens made from one Box drive the
    /// same field. The counters show that a callback ran exactly once, not merely that it ran.
    /// </summary>
    sealed class Box
    {
        public float value;
        public int completed, killed;

        public Tweener<float> To(float end, float duration) =>
            Tweens.To(() => value, v => value = v, end, duration)
                .SetEase(Ease.Linear)
                .OnComplete(() => completed++)
                .OnKill(() => killed++);
    }

    /// <summary>
    /// Turns seconds into whole frames at 60 a second: 0.25 gives 15. Rounding, not truncating,
    /// keeps a product just under a whole number from losing a frame.
    /// </summary>
    static void Seconds(HeadlessHost host, float seconds) => host.Step((int)Math.Round(seconds * 60f));

    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void Kill_by_id_completes_or_freezes_only_the_tweens_with_that_id(bool complete)
    {
        var host = new HeadlessHost();
        Box a = new(), b = new(), other = new();
        a.To(10f, 1f).SetId("drop");
        // At the kill this tween is 0.25 s into its 0.5 s delay. It still counts as one of the two
        // killed, and completing takes it straight to -4.
        b.To(-4f, 2f).SetId("drop").SetDelay(0.5f);
        other.To(1f, 1f).SetId("other");
        Seconds(host, 0.25f);

        Assert.Equal(2, Tweens.Kill("drop", complete));
        float aAtKill = a.value, bAtKill = b.value;
        Seconds(host, 0.5f);

        if (complete)
        {
            Assert.Equal((10f, -4f), (a.value, b.value));
            Assert.Equal((1, 1), (a.completed, b.completed));
        }
        else
        {
            Assert.Equal((aAtKill, bAtKill), (a.value, b.value));
            Assert.Equal((0, 0), (a.completed, b.completed));
        }
        Assert.Equal((1, 1), (a.killed, b.killed));
        Assert.False(Tweens.IsTweening("drop"));
        // The tween with the other id ran on through the kill: 0.25 s before and 0.5 s after make
        // 0.75 of its second.
        Assert.Equal(0.75f, other.value, k_Tolerance);
    }

    [Fact]
    public void Killing_tweens_from_inside_their_own_callbacks_is_safe()
    {
        var host = new HeadlessHost();
        Box a = new(), b = new(), later = new();
        // The first update kills the whole group, including the tween whose callback is running.
        // Completing the second tween then starts a third with the same id while the kill is still
        // under way.
        a.To(1f, 1f).SetId("group").OnUpdate(() => Tweens.Kill("group", complete: true));
        b.To(1f, 1f).SetId("group").OnComplete(() => later.To(1f, 0.5f).SetId("group"));

        // Frame one runs the kill and creates the third tween; frame two moves it once, by (1/60)
        // / 0.5, about 0.033.
        host.Step(2);

        Assert.Equal((1f, 1f), (a.value, b.value));
        Assert.Equal((1, 1, 1, 1), (a.completed, a.killed, b.completed, b.killed));
        // Made by a callback of the kill, it is not killed by it and plays on the next frame.
        Assert.Equal(1f / 60f / 0.5f, later.value, k_Tolerance);
        Assert.True(Tweens.IsTweening("group"));
    }

    public static TheoryData<Ease> AllEases => new(Enum.GetValues<Ease>());

    [Theory]
    [MemberData(nameof(AllEases))]
    public void Every_ease_starts_at_0_and_ends_at_1_without_a_jump(Ease ease)
    {
        Assert.Equal(0f, Easing.Evaluate(ease, 0f));
        Assert.Equal(1f, Easing.Evaluate(ease, 1f));
        // Just inside each end the curve must lie within 0.01 of it. Exact results at 0 and 1
        // alone would not show a jump right beside them.
        Assert.Equal(0f, Easing.Evaluate(ease, 1e-5f), 0.01f);
        Assert.Equal(1f, Easing.Evaluate(ease, 1f - 1e-5f), 0.01f);
    }

    [Theory]
    [InlineData(Ease.InOutSine)]
    [InlineData(Ease.InOutQuad)]
    [InlineData(Ease.InOutCubic)]
    [InlineData(Ease.InOutQuart)]
    [InlineData(Ease.InOutQuint)]
    [InlineData(Ease.InOutExpo)]
    [InlineData(Ease.InOutCirc)]
    [InlineData(Ease.InOutBack)]
    [InlineData(Ease.InOutElastic)]
    [InlineData(Ease.InOutBounce)]
    public void In_out_eases_are_halfway_at_half_time(Ease ease) =>
        Assert.Equal(0.5f, Easing.Evaluate(ease, 0.5f), 1e-4f);

    [Fact]
    public void OutBack_overshoots_by_about_a_tenth_before_settling()
    {
        float max = 0f;
        // The peak lies somewhere inside the curve, so 1001 even samples are searched for it
        // instead of testing one chosen time.
        for (int i = 0; i <= 1000; i++) max = Math.Max(max, Easing.Evaluate(Ease.OutBack, i / 1000f));
        Assert.InRange(max, 1.09f, 1.11f);
    }

    [Fact]
    public void Default_ease_is_OutQuad()
    {
        new HeadlessHost();
        float value = 0f;
        var tween = Tweens.To(() => value, v => value = v, 1f, 1f);
        Assert.Equal(Ease.OutQuad, tween.ease);
    }

    /// <summary>
    /// The timeline runs 1 s: the first tween fills it, the other two play from 0.5 to 1, one
    /// callback sits at 0.5 and one at the end. At 0.75 the first is at 0.75, the second halfway at
    /// 0.5, the third halfway to 4 at 2, and one callback has fired. The 1.5 row shows that nothing
    /// moves or fires again past the end.
    /// </summary>
    [Theory]
    [InlineData(0.25f, 0.25f, 0f, 0f, 0)]
    [InlineData(0.50f, 0.50f, 0f, 0f, 1)]
    [InlineData(0.75f, 0.75f, 0.5f, 2f, 1)]
    [InlineData(1.00f, 1.00f, 1f, 4f, 2)]
    [InlineData(1.50f, 1.00f, 1f, 4f, 2)]
    public void Sequence_plays_inserted_and_joined_tweens_from_their_time(
        float at, float appended, float inserted, float joined, int calls)
    {
        var host = new HeadlessHost();
        Box a = new(), b = new(), c = new();
        int fired = 0;
        var sequence = Tweens.Sequence()
            .Append(a.To(1f, 1f))
            .Insert(0.5f, b.To(1f, 0.5f))
            .Join(c.To(4f, 0.5f))
            .InsertCallback(0.5f, () => fired++)
            .AppendCallback(() => fired++);
        Assert.Equal(1f, sequence.duration);

        Seconds(host, at);

        Assert.Equal(appended, a.value, k_Tolerance);
        Assert.Equal(inserted, b.value, k_Tolerance);
        Assert.Equal(joined, c.value, k_Tolerance);
        Assert.Equal(calls, fired);
        Assert.Equal(at >= 1f, sequence.isComplete);
    }

    [Fact]
    public void Appended_tween_starts_from_where_the_one_before_left_the_value()
    {
        var host = new HeadlessHost();
        var box = new Box();
        // The relative tween must read its start when its turn comes, not when the sequence is
        // built: 2 + 1 gives 3, while a start read at build time would give 0 + 1.
        Tweens.Sequence().Append(box.To(2f, 0.5f)).AppendInterval(0.25f).Append(box.To(1f, 0.5f).SetRelative());
        Seconds(host, 1.25f);
        Assert.Equal(3f, box.value, k_Tolerance);
    }

    /// <summary>
    /// Three passes of 1 s from 0 to 10. At 1.25 the second pass is a quarter done: Yoyo is on its
    /// way back at 7.5, Restart is at 2.5 again, and Incremental adds to the first pass for 12.5.
    /// An odd number of Yoyo passes ends on a forward one, so it rests at 10.
    /// </summary>
    [Theory]
    [InlineData(LoopType.Yoyo, 0.5f, 5f)]
    [InlineData(LoopType.Yoyo, 1.0f, 10f)]
    [InlineData(LoopType.Yoyo, 1.25f, 7.5f)]
    [InlineData(LoopType.Yoyo, 2.5f, 5f)]
    [InlineData(LoopType.Yoyo, 3.5f, 10f)]
    [InlineData(LoopType.Restart, 1.25f, 2.5f)]
    [InlineData(LoopType.Incremental, 1.25f, 12.5f)]
    public void Loops_play_each_pass_the_way_their_type_says(LoopType type, float at, float expected)
    {
        var host = new HeadlessHost();
        var box = new Box();
        box.To(10f, 1f).SetLoops(3, type);
        Seconds(host, at);
        Assert.Equal(expected, box.value, k_Tolerance);
        Assert.Equal(at >= 3f ? 1 : 0, box.completed);
    }

    [Fact]
    public void Yoyo_sequence_plays_its_timeline_backwards_on_odd_passes()
    {
        var host = new HeadlessHost();
        Box a = new(), b = new();
        Tweens.Sequence().Append(a.To(1f, 0.5f)).Append(b.To(1f, 0.5f)).SetLoops(-1, LoopType.Yoyo);
        Seconds(host, 1.25f);
        // At 1.25 s the timeline has turned at 1 and is back at 0.75: the first tween is still at
        // its end and the second is halfway. Half a second later it stands at 0.25, with the
        // second tween back at its start.
        Assert.Equal((1f, 0.5f), (a.value, MathF.Round(b.value, 3)));
        Seconds(host, 0.5f);
        Assert.Equal((0.5f, 0f), (MathF.Round(a.value, 3), b.value));
    }

    public enum Ending { Kill, KillCompleting, DestroyTarget }

    [Theory]
    [InlineData(Ending.Kill)]
    [InlineData(Ending.KillCompleting)]
    [InlineData(Ending.DestroyTarget)]
    public void A_flow_awaiting_a_tween_resumes_however_the_tween_ends(Ending ending)
    {
        var host = new HeadlessHost();
        var errors = new List<string>();
        var sink = Logger.Sink;
        // The sink is static, so the finally block must put the former one back or later tests
        // would log into this list.
        Logger.Sink = (level, line) => { if (level == LogLevel.Error) errors.Add(line); };
        try
        {
            var go = new GameObject("piece");
            var tween = go.transform.MoveTo(new Vector3(5f, 0f, 0f), 10f);
            bool resumed = false;
            async Task Flow() { await tween; resumed = true; }
            Flow().Forget();
            host.Step(3);

            if (ending == Ending.DestroyTarget) go.Destroy();
            else tween.Kill(ending == Ending.KillCompleting);
            // Gives the flow frames in which to resume after the tween has ended.
            host.Step(2);

            Assert.True(resumed);
            Assert.False(tween.IsActive());
            Assert.Empty(errors);
        }
        finally { Logger.Sink = sink; }
    }

    [Fact]
    public void Unscaled_tween_plays_on_while_time_scale_is_zero()
    {
        var host = new HeadlessHost();
        Box scaled = new(), unscaled = new();
        Time.timeScale = 0f;
        scaled.To(1f, 1f);
        // Passing true puts the tween on unscaled time. The other tween is the control, showing
        // that a zero time scale really stops play.
        unscaled.To(1f, 1f).SetUpdate(true);
        Seconds(host, 0.5f);
        Assert.Equal(0f, scaled.value);
        Assert.Equal(0.5f, unscaled.value, k_Tolerance);
    }

    [Fact]
    public void Renderer_and_transform_tweens_reach_their_end_values()
    {
        var host = new HeadlessHost();
        var go = new GameObject("cell");
        var sprite = go.AddComponent<SpriteRenderer>();
        go.transform.localPosition = new Vector3(1f, 2f, 3f);
        go.transform.MoveXTo(4f, 0.5f);
        go.transform.ScaleTo(2f, 0.5f);
        go.transform.RotateTo(90f, 0.5f);
        sprite.FadeTo(0.25f, 0.5f);
        Seconds(host, 0.5f);
        // Exact comparison, without a tolerance: the last frame must land on the end value itself.
        // Moving x must also leave y and z alone.
        Assert.Equal(new Vector3(4f, 2f, 3f), go.transform.position);
        Assert.Equal(new Vector3(2f), go.transform.localScale);
        Assert.Equal(90f, go.transform.localEulerZ);
        Assert.Equal(new Color(1f, 1f, 1f, 0.25f), sprite.color);
    }
}
