/*
 * Checks how Audio and AudioSource pass requests to an IAudioBackend, and what happens when the
 * backend fails or is absent. A recording backend turns each call into a short text, so a test can
 * compare what was played and how loudly. The log sink and the backend are static, so the
 * constructor captures errors and Dispose puts back the old sink and clears the backend.
 */
using Tessera.Engine;
using Tessera.Engine.Hosting;

namespace Tessera.Tests.Engine;

public sealed class AudioTests : IDisposable
{
    sealed class RecordingBackend : IAudioBackend
    {
        public readonly List<string> played = new();
        public bool throwOnPlay;
        public bool IsAvailable => true;
        public void PlayOneShot(string key, float volume)
        {
            // Only one-shots fail. A music call that still reached the backend would show up in
            // the list.
            if (throwOnPlay) throw new InvalidOperationException("device lost");
            played.Add($"{key}@{volume:0.##}");
        }
        public void PlayMusic(string key, bool loop) => played.Add($"music {key}");
        public void StopMusic() => played.Add("stop");
    }

    /// <summary>
    /// Read by the field initialiser, before the constructor body replaces the sink.
    /// </summary>
    readonly Action<LogLevel, string> m_Sink = Logger.Sink;
    readonly List<string> m_Errors = new();

    public AudioTests() => Logger.Sink = (level, line) => { if (level == LogLevel.Error) m_Errors.Add(line); };

    public void Dispose()
    {
        Logger.Sink = m_Sink;
        Audio.backend = null;
    }

    [Fact]
    public void One_shots_requested_together_all_play_at_their_source_volume()
    {
        new HeadlessHost();
        var backend = new RecordingBackend();
        Audio.backend = backend;
        var source = new GameObject("sfx").AddComponent<AudioSource>();
        source.volume = 0.5f;
        source.PlayOneShot(new AudioClip("click"));
        // The clip's scale multiplies the source's volume: 2 x 0.5 = 1.
        source.PlayOneShot(new AudioClip("break_lines"), 2f);
        source.mute = true;
        source.PlayOneShot(new AudioClip("muted"));
        Assert.Equal(new[] { "click@0.5", "break_lines@1" }, backend.played);
    }

    [Fact]
    public void A_failing_backend_is_logged_once_and_then_left_silent()
    {
        var backend = new RecordingBackend { throwOnPlay = true };
        Audio.backend = backend;
        Audio.PlayOneShot(new AudioClip("click"));
        Audio.PlayOneShot(new AudioClip("click"));
        // PlayMusic would not throw, so the empty list below proves that the failed backend is no
        // longer called at all. Audio also reports itself unavailable although the backend's own
        // IsAvailable stays true.
        Audio.PlayMusic(new AudioClip("theme"));
        Assert.Single(m_Errors);
        Assert.Empty(backend.played);
        Assert.False(Audio.isAvailable);

        backend.throwOnPlay = false;
        // Assigning the backend again, even the same object, ends the silence.
        Audio.backend = backend;
        Audio.PlayOneShot(new AudioClip("click"));
        Assert.Equal(new[] { "click@1" }, backend.played);
    }

    [Fact]
    public void Without_a_backend_everything_is_silent()
    {
        Audio.backend = null;
        Audio.PlayOneShot(new AudioClip("click"));
        Audio.PlayOneShot(null);
        Audio.StopMusic();
        Assert.False(Audio.isAvailable);
        Assert.Empty(m_Errors);
    }
}
