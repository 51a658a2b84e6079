namespace Tessera.Screens.Manager;

/// <summary>How a queued popup takes its turn.</summary>
public enum PopupAction
{
    /// <summary>At once: the popup being shown steps aside and shows again afterwards.</summary>
    FORCE = 0,
    /// <summary>At once, over the popup being shown, which stays visible beneath and comes back after.</summary>
    FORCE_WITHOUT_CLOSE_PREV_POPUP = 1,
    /// <summary>At the end of the queue.</summary>
    NORMAL = 2,
    /// <summary>Right after the popup being shown.</summary>
    RIGHT_NEXT = 3,
}
