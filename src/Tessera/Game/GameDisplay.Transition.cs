using Tessera.Engine.Tweens;
using Tessera.Engine.UI;
using Tessera.Presentation;
using Tessera.Map;

namespace Tessera.Game;

// The full-screen curtain that hides every change of screen.
public sealed partial class GameDisplay
{
    int m_TransitionRequest;

    public bool isTransitionShown => m_TransitionImage.enabled;

    /// <summary>Closes the curtain: it takes the touches at once and is opaque after duration seconds.</summary>
    public async Task ShowTransition(float duration)
    {
        BeginTransition();
        m_TransitionImage.enabled = true;
        await m_TransitionImage.FadeTo(1f, duration);
    }

    /// <summary>Opens the curtain; once transparent it is switched off so that it no longer takes touches.</summary>
    public async Task HideTransition(float duration)
    {
        int request = BeginTransition();
        await m_TransitionImage.FadeTo(0f, duration);
        // A curtain closed again meanwhile stays: only the latest request decides.
        if (request == m_TransitionRequest) m_TransitionImage.enabled = false;
    }

    // Several flows open the curtain without waiting; a newer fade replaces the one in progress.
    int BeginTransition()
    {
        Tweens.Kill(m_TransitionImage);
        return ++m_TransitionRequest;
    }
}
