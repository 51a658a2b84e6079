using Tessera.Engine.Hosting;
using Tessera.Platform;
using Tessera.Services;

namespace Tessera.Tests.Services;

/// <summary>The retrying interstitial request against networks that fill late, fail, or never answer.</summary>
public sealed class InterstitialRequestTests : IDisposable
{
    // A frame either side of the whole seconds the request waits in.
    const float k_Frame = 1.5f / 60f;

    readonly HeadlessHost m_Host = new();
    readonly ScriptedAdNetwork m_Network = new();

    public InterstitialRequestTests()
    {
        PlatformServices.ads = m_Network;
        WorldServices.Build();
    }

    public void Dispose() => PlatformServices.Reset();

    static AdsManager Ads => AdsManager.Instance;

    (bool loaded, float at)? m_Answer;

    void Request(float timeOut = -1f) => Ads.RequestInterstitial(timeOut, loaded => m_Answer = (loaded, m_Host.Time));

    public static TheoryData<string, AdAnswer[], float[], float, bool> Networks => new()
    {
        // Each attempt waits in whole seconds until its load has answered.
        { "fills late", new[] { AdAnswer.Fill(4.5f) }, new[] { 0f }, 5f, true },
        { "fails twice, then fills", new[] { AdAnswer.Fail(0.5f), AdAnswer.Fail(0.5f), AdAnswer.Fill(0.5f) }, new[] { 0f, 1f, 2f }, 3f, true },
        { "always fails", new[] { AdAnswer.Fail(0.5f) }, new[] { 0f, 1f, 2f }, 3f, false },
        // An attempt that hears nothing gives up after 30 s; three of them end the request.
        { "never answers", new[] { AdAnswer.Never }, new[] { 0f, 30f, 60f }, 90f, false },
    };

    [Theory]
    [MemberData(nameof(Networks))]
    public void Three_attempts_at_most_each_waiting_for_its_answer(string network, AdAnswer[] answers, float[] loadTimes, float answeredAt, bool loaded)
    {
        m_Network.interstitialAnswers = answers.ToList();
        Request();
        Assert.True(m_Host.RunUntil(() => m_Answer != null, 100f), $"{network}: the request never answered");

        Assert.Equal(loaded, m_Answer.Value.loaded);
        Assert.InRange(m_Answer.Value.at, answeredAt - k_Frame, answeredAt + k_Frame);
        Assert.Equal(loaded, Ads.IsInterstitialLoaded());
        var times = m_Network.interstitialLoadTimes.ToArray();
        Assert.Equal(loadTimes.Length, times.Length);
        for (int i = 0; i < times.Length; i++) Assert.InRange(times[i], loadTimes[i] - k_Frame, loadTimes[i] + k_Frame);
    }

    [Fact]
    public void A_request_while_one_is_running_answers_false_at_once_and_one_already_loaded_answers_true()
    {
        m_Network.interstitialAnswers = new() { AdAnswer.Fill(0.5f) };
        Request();
        bool? second = null;
        Ads.RequestInterstitial(-1f, loaded => second = loaded);
        Assert.False(second);

        Assert.True(m_Host.RunUntil(() => m_Answer != null, 5f));
        Ads.RequestInterstitial(-1f, loaded => second = loaded);
        Assert.True(second);
        Assert.Single(m_Network.interstitials);
    }

    [Fact]
    public void A_timed_out_request_answers_at_its_time_out_and_leaves_nothing_behind_for_the_next()
    {
        m_Network.interstitialAnswers = new() { AdAnswer.Never };
        // Between two of the first request's one-second waits, so that its attempts are still
        // under way when the next request begins.
        Request(timeOut: 4.5f);
        Assert.True(m_Host.RunUntil(() => m_Answer != null, 10f));
        Assert.False(m_Answer.Value.loaded);
        Assert.InRange(m_Answer.Value.at, 4.5f - k_Frame, 4.5f + k_Frame);

        float second = m_Host.Time;
        m_Answer = null;
        Request();
        Assert.True(m_Host.RunUntil(() => m_Answer != null, 120f));
        // Only the second request's own three attempts, 30 s apart, and its answer after the third.
        var times = m_Network.interstitialLoadTimes.ToArray();
        Assert.Equal(4, times.Length);
        Assert.InRange(times[1], second - k_Frame, second + k_Frame);
        Assert.InRange(times[3], second + 60f - k_Frame, second + 60f + k_Frame);
        Assert.InRange(m_Answer.Value.at, second + 90f - k_Frame, second + 90f + k_Frame);
    }
}
