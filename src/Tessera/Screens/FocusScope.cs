using Tessera.Engine;
using Tessera.Engine.UI;
using Tessera.Screens.Manager;
using Tessera.Services;

namespace Tessera.Screens;

/// <summary>
/// A screen whose buttons the keyboard moves between: home, the popups, the open settings
/// menu. While a click could reach one of its buttons and no higher screen's, it takes the
/// keys (see <see cref="KeyFocus"/>): Tab and the arrows move the focus ring among its
/// buttons, Enter or Space presses the one in focus, and Escape reaches its cancel triggers,
/// its way back.
/// </summary>
public sealed class FocusScope : BaseBehaviour
{
    // The scopes of the calling thread's world that are enabled; pruned of dead ones as they are read.
    sealed class EnabledScopes
    {
        public readonly List<FocusScope> scopes = new();
    }

    static List<FocusScope> Enabled => Runtime.Current.Local<EnabledScopes>().scopes;

    /// <summary>Focused first when the screen takes the keys; the first button in reading order when unset.</summary>
    public Button m_DefaultButton;

    readonly List<Button> m_Buttons = new();
    readonly List<CancelTrigger> m_CancelTriggers = new();
    bool m_Collected;

    /// <summary>Fills <paramref name="results"/> with the enabled scopes of the running world.</summary>
    public static void GetEnabled(List<FocusScope> results)
    {
        var enabled = Enabled;
        enabled.RemoveAll(static s => !s.IsAlive);
        results.Clear();
        results.AddRange(enabled);
    }

    protected override void OnEnable()
    {
        var enabled = Enabled;
        if (!enabled.Contains(this)) enabled.Add(this);
    }

    protected override void OnDisable() => Enabled.Remove(this);

    /// <summary>The draw order of the screen's canvas: the higher scope takes the keys.</summary>
    public int order => CanvasOf()?.effectiveSortingOrder ?? int.MinValue;

    public bool isDrawn => CanvasOf() is { } canvas && canvas.isDrawn;

    Canvas CanvasOf() => (transform as RectTransform)?.canvas;

    /// <summary>Every button of the screen, shown or not; collected once, as the screens are built whole.</summary>
    public IReadOnlyList<Button> buttons
    {
        get
        {
            Collect();
            return m_Buttons;
        }
    }

    public bool Contains(Button button) => button != null && buttons.Contains(button);

    /// <summary>Escape on this screen: each of its shown cancel triggers answers it.</summary>
    public void Cancel()
    {
        Collect();
        foreach (var trigger in m_CancelTriggers)
            if (trigger.isActiveAndEnabled) trigger.OnCancel(Key.Escape);
    }

    void Collect()
    {
        if (m_Collected) return;
        m_Collected = true;
        gameObject.GetComponentsInChildren(true, m_Buttons);
        gameObject.GetComponentsInChildren(true, m_CancelTriggers);
    }
}
