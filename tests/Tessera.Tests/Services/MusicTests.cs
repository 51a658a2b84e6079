/*
 * Follows the background music through start-up, loss, win, replay, the return home and the
 * player's switch, by the commands and volumes that reach the sound device. A SoundRecorder stands
 * in as the device and keeps the play, pause and resume commands in order, along with the current
 * volume. Tests of game moments drive a full GameHost, while tests of settings use a bare
 * HeadlessHost with the services built on it. Time moves only when a test steps frames, so every
 * fade is measured in exact game time.
 */
using Tessera.Engine;
using Tessera.Engine.Hosting;
using Tessera.Game;
using Tessera.Presentation;
using Tessera.Services;

namespace Tessera.Tests.Services;

/// <summary>The background music at the game's moments, frame by frame at 60 Hz.</summary>
public sealed class MusicTests : IDisposable
{
    /// <summary>
    /// Null until a test makes one, and some tests never do. A test that expects the first play
    /// command makes it before the game starts.
    /// </summary>
    SoundRecorder m_Recorder;

    public void Dispose() => m_Recorder?.Dispose();

    /// <summary>
    /// Rounds up to whole frames, so a fade is never cut short: 0.51 s is 30.6 frames and runs 31.
    /// </summary>
    static void Frames(HeadlessHost host, float seconds) => host.Step((int)Math.Ceiling(seconds * 60));

    [Fact]
    public void The_music_comes_in_at_start_up_fades_out_and_pauses_at_a_loss_and_comes_back_at_a_replay()
    {
        var game = new GameHost(GameHost.SavedGame(GameHost.Row(0, 9), new[] { 1, 1, 1 }));
        m_Recorder = new SoundRecorder();
        game.StartPlaying();
        var sound = SoundManager.Instance;
        Frames(game.Host, SoundManager.FADE_IN_SECONDS);
        Assert.Equal(new[] { "play " + SoundKeys.MUSIC }, m_Recorder.music);
        Assert.Equal(SoundManager.DEFAULT_MUSIC_VOLUME, m_Recorder.musicVolume, 3);

        game.Game.Lose();
        // One frame is enough for the sound manager to notice the loss, before any fade can be
        // heard.
        game.Host.Step();
        Assert.False(sound.isBackgroundWanted);
        Frames(game.Host, SoundManager.FADE_OUT_SECONDS / 2);
        // Halfway through, the volume must be clearly below full and clearly above silence, which
        // rules out a sudden cut.
        Assert.InRange(m_Recorder.musicVolume, 0.05f, SoundManager.DEFAULT_MUSIC_VOLUME - 0.05f);
        Frames(game.Host, SoundManager.FADE_OUT_SECONDS / 2 + 0.1f);
        Assert.Equal(0f, m_Recorder.musicVolume);
        Assert.Equal("pause", m_Recorder.music.Last());

        game.Game.Replay(false);
        Frames(game.Host, 0.1f);
        // A replay resumes the paused track. A second play entry here would mean that the music
        // had started over.
        Assert.Equal(new[] { "play " + SoundKeys.MUSIC, "pause", "resume" }, m_Recorder.music);
        Frames(game.Host, SoundManager.FADE_IN_SECONDS);
        Assert.Equal(SoundManager.DEFAULT_MUSIC_VOLUME, m_Recorder.musicVolume, 3);
    }

    [Fact]
    public void A_won_stage_fades_the_music_out_and_the_next_stage_brings_it_back()
    {
        var prefs = GameHost.SavedGame(Array.Empty<(int, int)>(), new[] { 1, 1, 1 });
        prefs.SetInt(StageConstants.PREFS_LAST_STAGE, 1);
        var game = new GameHost(prefs);
        m_Recorder = new SoundRecorder();
        game.StartPlaying();
        game.Game.LoadSurvivalMode();
        // The stage takes time to open, so the test waits until it is in play and takes touches
        // before it measures the music.
        Assert.True(game.Host.RunUntil(() => game.Game.state == GameState.Playing && game.Game.gameMode == GameMode.SURVIVAL && game.Game.input.m_CanTouch, 15f));
        Frames(game.Host, SoundManager.FADE_IN_SECONDS);
        Assert.True(SoundManager.Instance.isMusicPlaying);

        game.Game.Win();
        Frames(game.Host, SoundManager.FADE_OUT_SECONDS + 0.1f);
        Assert.Equal((0f, "pause"), (m_Recorder.musicVolume, m_Recorder.music.Last()));
        Assert.False(SoundManager.Instance.isMusicPlaying);

        game.Game.NextStage();
        // The extra half second leaves room for the next stage to come up before the music starts
        // its way back.
        Frames(game.Host, 0.5f + SoundManager.FADE_IN_SECONDS);
        Assert.Equal(("resume", SoundManager.DEFAULT_MUSIC_VOLUME), (m_Recorder.music.Last(), m_Recorder.musicVolume));
    }

    [Fact]
    public void Home_after_a_loss_brings_the_music_back()
    {
        var game = new GameHost(GameHost.SavedGame(GameHost.Row(0, 9), new[] { 1, 1, 1 }));
        m_Recorder = new SoundRecorder();
        game.StartPlaying();
        game.Game.Lose();
        // Two seconds let the music fade out and pause, so the return home starts from silence.
        Frames(game.Host, 2f);
        Assert.False(SoundManager.Instance.isMusicPlaying);

        game.Game.BackToHome(false, false);
        Frames(game.Host, 0.5f + SoundManager.FADE_IN_SECONDS);
        Assert.True(SoundManager.Instance.isMusicPlaying);
        Assert.Equal(SoundManager.DEFAULT_MUSIC_VOLUME, m_Recorder.musicVolume, 3);
    }

    [Fact]
    public void The_switch_fades_the_music_away_and_back_and_the_volume_follows_the_player_s_setting()
    {
        // Without a game running, nothing but the calls below asks for music or stops it.
        var host = new HeadlessHost();
        WorldServices.Build();
        m_Recorder = new SoundRecorder();
        var sound = SoundManager.Instance;
        sound.musicVolume = 0.4f;
        sound.PlayBackground();
        Frames(host, SoundManager.FADE_IN_SECONDS + 0.1f);
        // The fade in ends at the player's own volume, not at the default one.
        Assert.Equal(0.4f, m_Recorder.musicVolume, 3);

        sound.SwitchMusic();
        Frames(host, SoundManager.FADE_OUT_SECONDS + 0.1f);
        Assert.Equal((0f, "pause"), (m_Recorder.musicVolume, m_Recorder.music.Last()));
        Assert.False(sound.isMusicPlaying);

        sound.SwitchMusic();
        // The volume changes while the music is still on its way back, and the fade must end at
        // the new value.
        sound.musicVolume = 0.8f;
        Frames(host, SoundManager.FADE_IN_SECONDS + 0.1f);
        Assert.Equal((0.8f, "resume"), (m_Recorder.musicVolume, m_Recorder.music.Last()));
        // Switching off and on pauses and resumes one track, so it is started just once.
        Assert.Single(m_Recorder.music, m => m.StartsWith("play "));
    }

    /// <summary>
    /// Values below 0 and above 1 go to the nearer end. NaN needs a case of its own, since it fails
    /// every comparison and would slip through a plain clamp.
    /// </summary>
    [Theory]
    [InlineData(0.25f, 0.25f)]
    [InlineData(-1f, 0f)]
    [InlineData(3f, 1f)]
    [InlineData(float.NaN, 0f)]
    public void The_volumes_are_kept_within_their_range_and_the_effects_play_at_theirs(float set, float kept)
    {
        var host = new HeadlessHost();
        WorldServices.Build();
        var sound = SoundManager.Instance;
        sound.musicVolume = set;
        sound.effectsVolume = set;
        Assert.Equal((kept, kept), (sound.musicVolume, sound.effectsVolume));
        // The preference must hold the corrected value, not the one that was set. The default of
        // -1 shows up if nothing was saved, because no kept value is negative.
        Assert.Equal(kept, host.Preferences.GetFloat(Consts.PREFS_SFX_VOLUME, -1f));
    }

    [Fact]
    public void With_the_switch_off_at_start_up_the_music_never_starts_and_a_device_that_comes_late_gets_the_music()
    {
        var host = new HeadlessHost();
        WorldServices.Build();
        var sound = SoundManager.Instance;
        // The switch goes off before the music is asked for, so PlayBackground must leave it
        // silent even once a device is there.
        PrefsUtils.SetBool(Consts.PREFS_MUSIC_SWITCH, false);
        sound.PlayBackground();
        Frames(host, 1f);
        // No device yet: silence, no error.
        m_Recorder = new SoundRecorder();
        Frames(host, 1f);
        Assert.Empty(m_Recorder.music);

        sound.SwitchMusic();
        // A short wait will do, because only the start of the track is checked and not its volume.
        Frames(host, 0.1f);
        Assert.Equal(new[] { "play " + SoundKeys.MUSIC }, m_Recorder.music);
    }

    [Fact]
    public void No_sound_device_means_silence_and_no_error()
    {
        var host = new HeadlessHost();
        WorldServices.Build();
        Audio.backend = null;
        var sound = SoundManager.Instance;
        sound.PlayBackground();
        Frames(host, 3f);
        Assert.False(sound.isMusicPlaying);
        // Without a device the fade stays at its beginning, even though music was asked for three
        // seconds ago.
        Assert.Equal(0f, sound.musicFade);
    }
}
