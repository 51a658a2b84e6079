using Tessera.Engine;
using Tessera.Settings;

namespace Tessera.Services;

/// <summary>
/// The game's sound effects and music, and the player's sound and music switches and volumes.
/// Every effect plays as a one-shot on one source, so effects started together overlap instead
/// of cutting each other off; all of them keep quiet while the sound switch is off. The music
/// plays where the game asks for its background (start-up, a replay) and pauses where the game
/// stops it (a loss, a win), fading in and out over a second or so; the music switch silences
/// it the same way. The clips are the keys of the sound catalogue that the audio backend
/// sounds; without a sound device nothing is heard and nothing fails, and a device that comes
/// later gets the music the game asked for.
/// </summary>
public sealed class SoundManager : Singleton<SoundManager>
{
    public const float DEFAULT_MUSIC_VOLUME = 0.6f;
    public const float DEFAULT_EFFECTS_VOLUME = 1f;
    /// <summary>Seconds the music takes to come in from silence, and to go.</summary>
    public const float FADE_IN_SECONDS = 1.5f;
    public const float FADE_OUT_SECONDS = 1f;

    public AudioSource m_SFXSource;
    public AudioClip m_MusicClip = new(SoundKeys.MUSIC);
    public AudioClip m_ClickClip = new(SoundKeys.CLICK);
    public AudioClip m_PlacedFailedClip = new(SoundKeys.PLACED_FAILED);
    public AudioClip m_HighscoreClip = new(SoundKeys.HIGHSCORE);
    public AudioClip m_StartLevelClip = new(SoundKeys.START_LEVEL);
    public AudioClip m_LoseClip = new(SoundKeys.LOSE);
    public AudioClip m_WinClip = new(SoundKeys.WIN);
    public AudioClip m_SpinClip = new(SoundKeys.SPIN);
    public AudioClip m_ReplayClip = new(SoundKeys.REPLAY);
    public AudioClip m_BreakLinesClip = new(SoundKeys.BREAK_LINES);
    public AudioClip m_BreakIceClip = new(SoundKeys.BREAK_ICE);
    public AudioClip m_IceBombClip = new(SoundKeys.ICE_BOMB);
    public AudioClip m_ExplodeBoosterBombClip = new(SoundKeys.EXPLODE_BOOSTER_BOMB);
    public AudioClip m_PlacedBlockClip = new(SoundKeys.PLACED_BLOCK);
    public AudioClip m_ChooseBlockClip = new(SoundKeys.CHOOSE_BLOCK);

    bool m_BackgroundWanted;
    // The device the music was started on; another device (or the first one, arriving late) starts it again.
    IAudioBackend m_MusicBackend;
    bool m_MusicPaused;
    float m_Fade;
    float m_AppliedVolume = -1f;

    protected override void OnCreated()
    {
        base.OnCreated();
        if (!IsAlive) return;
        // A manager made on demand has no scene-authored source: it brings its own.
        if (m_SFXSource == null) m_SFXSource = GetComponent<AudioSource>() ?? AddComponent<AudioSource>();
    }

    public bool IsSoundOn() => PrefsUtils.GetBool(Consts.PREFS_SOUND_SWITCH, true);
    public bool IsMusicOn() => PrefsUtils.GetBool(Consts.PREFS_MUSIC_SWITCH, true);

    public void SwitchSound() => PrefsUtils.SetBool(Consts.PREFS_SOUND_SWITCH, !IsSoundOn());

    /// <summary>Turns the music off (it fades away) or on (it comes back where the game wants its background).</summary>
    public void SwitchMusic() => PrefsUtils.SetBool(Consts.PREFS_MUSIC_SWITCH, !IsMusicOn());

    /// <summary>The music's volume from 0 to 1 as the player set it.</summary>
    public float musicVolume
    {
        get => Volume(Consts.PREFS_MUSIC_VOLUME, DEFAULT_MUSIC_VOLUME);
        set => PrefsUtils.SetFloat(Consts.PREFS_MUSIC_VOLUME, Mathf.Clamp01(float.IsNaN(value) ? 0f : value));
    }

    /// <summary>The effects' volume from 0 to 1 as the player set it.</summary>
    public float effectsVolume
    {
        get => Volume(Consts.PREFS_SFX_VOLUME, DEFAULT_EFFECTS_VOLUME);
        set => PrefsUtils.SetFloat(Consts.PREFS_SFX_VOLUME, Mathf.Clamp01(float.IsNaN(value) ? 0f : value));
    }

    // A stored volume out of range (a hand-edited file) is read within it.
    static float Volume(string key, float fallback)
    {
        float v = PrefsUtils.GetFloat(key, fallback);
        return float.IsNaN(v) ? fallback : Mathf.Clamp01(v);
    }

    /// <summary>The game wants its background music: it starts, or comes back from its pause, fading in.</summary>
    public void PlayBackground() => m_BackgroundWanted = true;

    /// <summary>The game stops its background music: it fades out and holds where it is.</summary>
    public void PauseBackground() => m_BackgroundWanted = false;

    /// <summary>Whether the game wants its background now (whatever the switch says).</summary>
    public bool isBackgroundWanted => m_BackgroundWanted;

    /// <summary>The fade from 0 (silent) to 1 (the music at the player's volume).</summary>
    public float musicFade => m_Fade;

    /// <summary>Whether music is sounding on the device: started, not paused.</summary>
    public bool isMusicPlaying => m_MusicBackend != null && !m_MusicPaused;

    bool musicAudible => m_BackgroundWanted && IsMusicOn();

    protected override bool isAtRest
    {
        get
        {
            // Without a device there is nothing to fade; one that arrives is seen at the next frame.
            if (m_MusicBackend == null && !Audio.isAvailable) return true;
            float target = musicAudible ? 1f : 0f;
            if (m_Fade != target) return false;
            if (target > 0f) return m_MusicBackend == Audio.backend && !m_MusicPaused && m_AppliedVolume == musicVolume;
            return m_MusicBackend == null || m_MusicPaused;
        }
    }

    /// <summary>Once a frame: the music follows what the game and the switch want, a step of its fade at a time.</summary>
    protected override void Update()
    {
        bool audible = musicAudible;
        if (audible && Audio.isAvailable && m_MusicBackend != Audio.backend)
        {
            m_Fade = 0f;
            Audio.PlayMusic(m_MusicClip);
            Audio.SetMusicVolume(0f);
            m_MusicBackend = Audio.backend;
            m_MusicPaused = false;
            m_AppliedVolume = 0f;
        }
        if (m_MusicBackend == null) return;
        if (audible && m_MusicPaused)
        {
            Audio.ResumeMusic();
            m_MusicPaused = false;
        }
        float step = Time.unscaledDeltaTime;
        m_Fade = audible ? Math.Min(1f, m_Fade + step / FADE_IN_SECONDS) : Math.Max(0f, m_Fade - step / FADE_OUT_SECONDS);
        float volume = m_Fade * musicVolume;
        if (volume != m_AppliedVolume)
        {
            Audio.SetMusicVolume(volume);
            m_AppliedVolume = volume;
        }
        if (!audible && m_Fade <= 0f && !m_MusicPaused)
        {
            Audio.PauseMusic();
            m_MusicPaused = true;
        }
    }

    public void PlayClick() => PlaySFX(m_ClickClip);
    public void PlayPlacedFailed() => PlaySFX(m_PlacedFailedClip);
    public void PlayHighscore() => PlaySFX(m_HighscoreClip);
    public void PlayStartLevel() => PlaySFX(m_StartLevelClip);
    public void PlayLose() => PlaySFX(m_LoseClip);
    public void PlayWin() => PlaySFX(m_WinClip);
    public void PlaySpin() => PlaySFX(m_SpinClip);
    public void PlayReplay() => PlaySFX(m_ReplayClip);
    public void PlayBreakLines() => PlaySFX(m_BreakLinesClip);
    public void PlayBreakIce() => PlaySFX(m_BreakIceClip);
    public void PlayIceBomb() => PlaySFX(m_IceBombClip);
    public void PlayExplodingBoosterBomb() => PlaySFX(m_ExplodeBoosterBombClip);
    public void PlayPlacedBlock() => PlaySFX(m_PlacedBlockClip);
    public void PlayChooseBlock() => PlaySFX(m_ChooseBlockClip);

    void PlaySFX(AudioClip clip)
    {
        if (!IsSoundOn() || m_SFXSource == null) return;
        m_SFXSource.PlayOneShot(clip, effectsVolume);
    }
}
