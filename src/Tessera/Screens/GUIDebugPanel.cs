using System.Globalization;
using Tessera.Core;
using Tessera.Engine;
using Tessera.Engine.UI;
using Tessera.Presentation;
using Tessera.Screens.Manager;

namespace Tessera.Screens;

/// <summary>
/// The developer's panel, in every build and closed until F12 opens it: the tuning values of
/// the game (piece speeds, the pick-up scale time, the line break's wave and shrink) with a
/// step down and up each, the frame time, and the display's two diagnostic texts, shown on the
/// board while the panel is open. It does not darken the game, so pieces can be tried with
/// the new values at once (best with --open drag-test).
/// </summary>
public sealed partial class GUIDebugPanel : GUIBasePopup
{
    const float k_FrameTimeRefresh = 0.25f;

    public Text m_FrameTimeText;
    public Canvas m_DiagnosticsCanvas;
    readonly List<(TuningValue value, Text text)> m_Rows = new();
    float m_NextRefresh;
    float m_FrameSeconds;
    int m_Frames;

    public IReadOnlyList<TuningValue> values => m_Rows.ConvertAll(row => row.value);

    /// <summary>Opens the panel, or closes it when it is the screen on top.</summary>
    public void Toggle()
    {
        if (m_Manager.Current == this) m_Manager.Hide();
        else if (!isVisible) m_Manager.ShowScreen(this, false);
    }

    protected override void OnShow()
    {
        RefreshValues();
        if (m_DiagnosticsCanvas != null) m_DiagnosticsCanvas.enabled = true;
    }

    protected override void OnHide()
    {
        if (m_DiagnosticsCanvas != null) m_DiagnosticsCanvas.enabled = false;
    }

    // The frame time it shows is looks.
    protected override bool isAtRest => true;

    protected override void Update()
    {
        m_FrameSeconds += Time.unscaledDeltaTime;
        m_Frames++;
        if (Time.unscaledTime < m_NextRefresh) return;
        m_NextRefresh = Time.unscaledTime + k_FrameTimeRefresh;
        m_FrameTimeText.text = string.Format(CultureInfo.InvariantCulture, "frame {0:0.0} ms  ·  target {1} fps",
            1000f * m_FrameSeconds / Math.Max(1, m_Frames), Application.targetFrameRate);
        m_FrameSeconds = 0f;
        m_Frames = 0;
    }

    void Step(int row, int direction)
    {
        var (value, text) = m_Rows[row];
        value.Step(direction);
        text.text = value.Shown();
    }

    void ResetValues()
    {
        foreach (var (value, _) in m_Rows) value.Reset();
        RefreshValues();
    }

    void RefreshValues()
    {
        foreach (var (value, text) in m_Rows) text.text = value.Shown();
    }
}
