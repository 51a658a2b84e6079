using Tessera.Engine;
using Tessera.Presentation;

namespace Tessera.Services;

/// <summary>
/// The game's sound effects and the player's sound and music switches. Every effect plays as
/// a one-shot on one source, so effects started together overlap instead of cutting each other
/// off; all of them keep quiet while the sound switch is off. The clips are the keys of the sound
/// catalogue that the audio backend sounds; without a sound device nothing is heard and nothing fails.
/// </summary>
public sealed class SoundManager : Singleton<SoundManager>
{
    public AudioSource m_SFXSource;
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

    /// <summary>Kept with its switch for a music track to come; no control of the game calls it.</summary>
    public void SwitchMusic() => PrefsUtils.SetBool(Consts.PREFS_MUSIC_SWITCH, !IsMusicOn());

    /// <summary>The game has no music track; starting and pausing the music are quiet on purpose.</summary>
    public void PlayBackground() { }

    public void PauseBackground() { }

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
        m_SFXSource.PlayOneShot(clip);
    }
}
