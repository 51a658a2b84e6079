using Tessera.Engine;
using Tessera.Services;

namespace Tessera.Screens.Manager;

/// <summary>What a control does with a cancel input (Escape on the desktop) while its screen is on top.</summary>
public sealed class CancelTrigger : BaseBehaviour
{
    public bool disableCancelHandler;
    Action<Key> m_Cancel;

    public void SetCancelAction(Action<Key> cancel) => m_Cancel = cancel;

    /// <summary>The UI reports a cancel input on this control.</summary>
    public void OnCancel(Key input)
    {
        if (!disableCancelHandler) m_Cancel?.Invoke(input);
    }
}
