using Tessera.Engine;
using Tessera.Engine.Tasks;
using Tessera.Engine.UI;
using Tessera.Services;

namespace Tessera.Screens;

/// <summary>
/// A screen with a loading bar that fills in whole percentage points, one point group per
/// step, towards the asked progress. A new request takes over from where the bar stands.
/// </summary>
public abstract class GUIProgressScreen : BaseBehaviour, IDisposable
{
    public Image m_ProgressImage;
    protected int m_ProgressPercentage;
    CancellationTokenSource m_ProgressCTS;

    /// <summary>Seconds between two steps of the bar.</summary>
    protected abstract float progressStepTime { get; }

    public int progressPercentage => m_ProgressPercentage;

    /// <summary>Moves the bar towards progress (0 to 1) over duration seconds; onCompleted runs when it arrives.</summary>
    public void UpdateProgress(float progress, float duration, Action onCompleted = null)
    {
        StopProgress();
        m_ProgressCTS = new CancellationTokenSource();
        DoUpdateProgress(progress, duration, onCompleted, m_ProgressCTS.Token).Forget();
    }

    protected void StopProgress()
    {
        m_ProgressCTS?.Cancel();
        m_ProgressCTS?.Dispose();
        m_ProgressCTS = null;
    }

    public void Dispose() => StopProgress();

    protected void ResetProgress()
    {
        StopProgress();
        SetPercentage(0);
    }

    async Task DoUpdateProgress(float progress, float duration, Action onCompleted, CancellationToken token)
    {
        int target = (int)MathF.Floor(Math.Clamp(progress, 0f, 1f) * 100f);
        // No time to spend (or a time that is no number) means one step straight to the target.
        float step = duration > 0f ? progressStepTime / duration * (target - m_ProgressPercentage) : target - m_ProgressPercentage;
        float p = m_ProgressPercentage;
        var ticker = new SteadyTicker(progressStepTime);
        while (m_ProgressPercentage < target)
        {
            if (await ticker.Next(token).SuppressCancellationThrow()) return;
            p += step;
            SetPercentage(Math.Min((int)MathF.Floor(p), target));
        }
        onCompleted?.Invoke();
    }

    void SetPercentage(int percentage)
    {
        m_ProgressPercentage = percentage;
        m_ProgressImage.fillAmount = percentage / 100f;
    }
}
