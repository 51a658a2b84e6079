/*
 * Fades a dark cover in and out while a looping task redraws the message with one to three dots.
 * Configure leaves it hidden, Show starts the fade and the loop, and Hide ends both. The loop
 * lives as long as the token source in m_MessageCTS, which Show replaces and StopMessage cancels.
 */
using Tessera.Languages;
using Tessera.Engine;
using Tessera.Engine.Tasks;
using Tessera.Engine.Tweens;
using Tessera.Engine.UI;
using Tessera.Services;

namespace Tessera.Screens;

/// <summary>The dimming overlay with its "Loading." dots, shown while the game waits for an advertisement.</summary>
public sealed partial class GUIWaiting : BaseBehaviour, IDisposable
{
    const float FADE_TIME = 0.1f;
    const float SHADOW_ALPHA = 0.6f;
    const float DOT_TIME = 1f;

    public Image m_ShadowImage;
    public Text m_MessageText;
    public Canvas m_Canvas;
    CancellationTokenSource m_MessageCTS;

    /// <summary>
    /// Stays true during the fade-out, because the canvas is switched off only when that fade
    /// completes.
    /// </summary>
    public bool isShown => m_Canvas != null && m_Canvas.enabled;

    public void Configure()
    {
        m_Canvas ??= GetComponent<Canvas>();
        m_Canvas.enabled = false;
        m_ShadowImage.color = Color.black.WithAlpha(0f);
    }

    public void Show()
    {
        // A fade-out still running would otherwise reach its end and switch off the canvas enabled
        // here.
        Tweens.Kill(m_ShadowImage);
        m_Canvas.enabled = true;
        m_ShadowImage.FadeTo(SHADOW_ALPHA, FADE_TIME);
        // Ends the loop of an earlier Show, so two loops never write the same text.
        StopMessage();
        m_MessageCTS = new CancellationTokenSource();
        DoAnimateMessage(m_MessageCTS.Token).Forget();
    }

    public void Hide()
    {
        StopMessage();
        Tweens.Kill(m_ShadowImage);
        m_ShadowImage.FadeTo(0f, FADE_TIME).OnComplete(() =>
        {
            m_Canvas.enabled = false;
            m_ShadowImage.color = Color.black.WithAlpha(0f);
        });
    }

    void StopMessage()
    {
        m_MessageCTS?.Cancel();
        m_MessageCTS?.Dispose();
        m_MessageCTS = null;
    }

    public void Dispose() => StopMessage();

    // The dots grow one a second, from one to three and round again, until the overlay goes.
    async Task DoAnimateMessage(CancellationToken token)
    {
        m_MessageText.text = Words.Get("waiting", "dots", 1);
        for (int k = 1; ; k++)
        {
            if (await GameTasks.Delay(DOT_TIME, token).SuppressCancellationThrow()) return;
            // k = 1 gives two dots, k = 2 three, and k = 3 one again.
            m_MessageText.text = Words.Get("waiting", "dots", k % 3 + 1);
        }
    }
}
