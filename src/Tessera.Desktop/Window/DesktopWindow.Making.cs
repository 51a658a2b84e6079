using Tessera.Desktop.Art;
using Tessera.Desktop.Audio;
using Tessera.Desktop.Rendering;
using Tessera.Engine;
using Tessera.Presentation;

namespace Tessera.Desktop.Window;

public sealed partial class DesktopWindow
{
    readonly TextureBank m_Bank = new();
    Task<(PaintedArt pictures, FontFace regular, FontFace bold, FontFace otherScripts, ArabicFace arabic)> m_ArtMaking;
    Task<RaylibAudioBackend> m_SoundOpening;
    PaintedArt m_Art;
    RaylibAudioBackend m_Audio;
    FrameRecorder m_Recorder;

    /// <summary>
    /// Starts, before the window opens, the work that needs no window and would keep the first
    /// frame waiting: the art (read from the cache, or made) and the sound (synthesised, its
    /// device opened). Opening the window takes about as long.
    /// </summary>
    void StartMaking()
    {
        RaylibLog.Install();
        m_ArtMaking = ArtLoader.Start(ArtCache.ForThisBuild());
        m_SoundOpening = Task.Run(RaylibAudioBackend.Open);
    }

    /// <summary>
    /// Takes the art, which the first frame needs, and makes what records the frames with it,
    /// which needs no window; false, and nothing made, when a face is missing and the window
    /// is not open yet to lend its built-in one.
    /// </summary>
    bool TakeArt(bool windowOpen)
    {
        var (pictures, regular, bold, others, arabic) = m_ArtMaking.Result;
        if ((regular == null || bold == null) && !windowOpen) return false;
        m_Art = pictures;
        var fonts = new FontSet(new GameFont(regular ?? BuiltInFace(FontSet.RegularPath), m_Bank, others, arabic),
            new GameFont(bold ?? BuiltInFace(FontSet.BoldPath), m_Bank, others, arabic));
        m_Recorder = new FrameRecorder(new SpriteAtlas(m_Bank, m_Art.Pixels), fonts);
        return true;
    }

    static FontFace BuiltInFace(string missing)
    {
        Logger.e("Using the built-in face instead of", missing);
        return FontFace.BuiltIn();
    }

    /// <summary>The sound joins the world at the start of a frame once its device is open; until then the game is silent.</summary>
    void TakeSoundWhenReady()
    {
        m_Audio?.Update();
        if (m_SoundOpening is not { IsCompleted: true }) return;
        m_Audio = SoundOpened();
        Tessera.Engine.Audio.backend = m_Audio;
    }

    RaylibAudioBackend SoundOpened()
    {
        var opening = m_SoundOpening;
        m_SoundOpening = null;
        try { return opening.GetAwaiter().GetResult(); }
        catch (Exception ex)
        {
            Logger.e("The sound could not be opened; the game plays silent:", ex);
            return null;
        }
    }

    /// <summary>Frees the sound, stops any painting still going and frees the pictures, while the window is still there.</summary>
    void UnloadMade()
    {
        Tessera.Engine.Audio.backend = null;
        if (m_SoundOpening != null) m_Audio = SoundOpened();
        m_Audio?.Dispose();
        m_Art?.Dispose();
        m_Bank.Dispose();
    }
}
