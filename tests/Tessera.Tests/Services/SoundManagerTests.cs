/*
 * Checks which sounds reach the audio device under the stored sound switch. SoundManager.Instance
 * comes from the services built in the constructor, and a SoundRecorder stands as the audio
 * backend from its construction until Dispose, listing effect keys in the order played. Music
 * requests go to a separate list of the recorder, so the effect checks do not see them.
 */
using Tessera.Engine;
using Tessera.Engine.Hosting;
using Tessera.Presentation;
using Tessera.Services;

namespace Tessera.Tests.Services;

public sealed class SoundManagerTests : IDisposable
{
    readonly HeadlessHost m_Host = new();
    readonly SoundRecorder m_Recorder = new();

    public SoundManagerTests() => WorldServices.Build();

    public void Dispose() => m_Recorder.Dispose();

    [Theory]
    [InlineData(null, true, 0)]
    [InlineData(1, true, 0)]
    [InlineData(0, false, 1)]
    [InlineData(2, false, 1)]
    public void The_switch_reads_on_only_for_a_stored_1_and_switching_stores_the_opposite(int? stored, bool on, int written)
    {
        // A null case writes nothing and so tests the default, which is on. A stored 2 reads as
        // off, and switching from it stores 1.
        if (stored is int value) PrefsUtils.SetInt(Consts.PREFS_SOUND_SWITCH, value);
        var sound = SoundManager.Instance;

        Assert.Equal(on, sound.IsSoundOn());
        sound.SwitchSound();
        // The fallback of -1 tells a key that was never written from a stored 0.
        Assert.Equal(written, m_Host.Preferences.GetInt(Consts.PREFS_SOUND_SWITCH, -1));
        Assert.Equal(!on, sound.IsSoundOn());
    }

    [Fact]
    public void With_the_switch_off_no_effect_plays_and_switched_back_on_they_play_again()
    {
        PrefsUtils.SetInt(Consts.PREFS_SOUND_SWITCH, 0);
        var sound = SoundManager.Instance;
        PlayEveryEffect(sound);
        Assert.Empty(m_Recorder.played);

        sound.SwitchSound();
        PlayEveryEffect(sound);
        // Both sides are sorted, so order is ignored but counts are not: each key must be played
        // exactly once.
        Assert.Equal(SoundKeys.All.OrderBy(k => k), m_Recorder.played.OrderBy(k => k));
    }

    [Fact]
    public void Two_effects_of_one_frame_both_play_even_the_same_one_twice()
    {
        var sound = SoundManager.Instance;
        sound.PlayPlacedBlock();
        sound.PlayBreakLines();
        sound.PlayBreakLines();
        Assert.Equal(new[] { SoundKeys.PLACED_BLOCK, SoundKeys.BREAK_LINES, SoundKeys.BREAK_LINES }, m_Recorder.played);
    }

    [Fact]
    public void Music_operations_and_a_missing_sound_device_are_quiet()
    {
        var sound = SoundManager.Instance;
        sound.PlayBackground();
        sound.PauseBackground();
        Assert.Empty(m_Recorder.played);

        // With no backend there is nothing to record; the test passes if neither the calls nor the
        // next frame throws.
        Audio.backend = null;
        PlayEveryEffect(sound);
        m_Host.Step();
    }

    [Fact]
    public void The_music_switch_is_kept_apart_from_the_sound_switch()
    {
        var sound = SoundManager.Instance;
        sound.SwitchMusic();
        Assert.False(sound.IsMusicOn());
        Assert.True(sound.IsSoundOn());
    }

    /// <summary>
    /// Must call one method for each key in SoundKeys.All. A new key without a call here fails the
    /// comparison with that list.
    /// </summary>
    static void PlayEveryEffect(SoundManager sound)
    {
        sound.PlayClick();
        sound.PlayChooseBlock();
        sound.PlayPlacedBlock();
        sound.PlayPlacedFailed();
        sound.PlayBreakLines();
        sound.PlayBreakIce();
        sound.PlayIceBomb();
        sound.PlayExplodingBoosterBomb();
        sound.PlayStartLevel();
        sound.PlayWin();
        sound.PlayLose();
        sound.PlayHighscore();
        sound.PlaySpin();
        sound.PlayReplay();
    }
}
