/*
 * Holds the manager's state and the requests that change it. Awake registers the manager, collects
 * the screens by name, asks for the default one and starts the loop. Show and hide calls mostly
 * just edit screenQueue, note a target and set screenQueueDirty; Current itself moves in a later
 * pass of the loop. Two lists must not be confused: screenQueue is the stack of layers,
 * m_screenQueue the line of waiting popups, and a popup being shown from that line stands in both.
 */
using Tessera.Engine;
using Tessera.Engine.Tasks;
using Tessera.Services;

namespace Tessera.Screens.Manager;

/// <summary>
/// Keeps the named screens placed under it, shows them by layer priority (the highest on top,
/// a lower one waiting beneath), queues popups so that one shows after another, and runs a
/// loop every 0.1 s that brings the top screen in and sends the one asked to close away.
/// Escape is the cancel input of the screen on top. Split by concern into partial files.
/// </summary>
public sealed partial class ScreenManager : BaseBehaviour
{
    const int k_Capacity = 50;

    public BaseScreen defaultScreen;
    public bool alwaysOnSelection;
    public bool instantCancelButton;
    public event Action<BaseScreen> onScreenShow;
    public event Action<BaseScreen> onScreenHide;

    readonly Dictionary<string, BaseScreen> screensList = new();
    /// <summary>
    /// Sorted by rising priority, so the last entry is the top screen.
    /// </summary>
    readonly List<BaseScreen> screenQueue = new(k_Capacity);
    readonly List<BaseScreen> m_screenQueue = new(k_Capacity);
    GameObject lastSelection;
    bool screenQueueDirty;
    /// <summary>
    /// The screen Hide or HideAll wants closed; the loop acts on it only while it is still Current.
    /// </summary>
    BaseScreen screenToKill;
    BaseScreen screenToKeepOnTop;
    /// <summary>
    /// Waits until the loop has closed Current, and is then added to screenQueue.
    /// </summary>
    BaseScreen screenToShowInTheEnd;
    BaseScreen m_currentScreen;
    /// <summary>
    /// The popup left visible under a forced one, kept out of both queues until RestoreBackup puts
    /// it back.
    /// </summary>
    BaseScreen m_backupScreen;

    public BaseScreen Current { get; private set; }
    /// <summary>
    /// Gives the popup line, whereas Breadcrumbs gives the layer stack; both are live views, not
    /// copies.
    /// </summary>
    public IReadOnlyList<BaseScreen> ScreenQueue => m_screenQueue;
    public int ScreenQueueCount => m_screenQueue.Count;
    public IReadOnlyList<BaseScreen> Breadcrumbs => screenQueue;

    /// <summary>Whether a screen of this manager is on top: it then takes the cancel input.</summary>
    public bool isShowingScreen => Current != null && Current != defaultScreen;

    /// <summary>Whether the registered manager of the running world has a screen on top, which the cancel input belongs to.</summary>
    public static bool TakesCancel() => ServiceLocator.Get<ScreenManager>() is { IsAlive: true, isShowingScreen: true };

    protected override void Awake()
    {
        ServiceLocator.Register(this);
        foreach (var screen in gameObject.GetComponentsInChildren<BaseScreen>(includeInactive: true))
        {
            screen.Initialize(this, false);
            // If two screens share a name, the later one found replaces the earlier; AddScreen, by
            // contrast, keeps the first.
            screensList[screen.name] = screen;
        }
        ShowDefault(false);
        UpdateLoop().Forget();
    }

    protected override void OnDestroyed()
    {
        ServiceLocator.Unregister(this);
        base.OnDestroyed();
    }

    public BaseScreen Show(string name) => ShowScreen(name, false);
    public BaseScreen Show(BaseScreen screen) => ShowScreen(screen, false);

    public BaseScreen ShowScreen(string name, bool force) => ShowScreen(Find(name, "Show failed"), force);

    public BaseScreen ShowScreen(BaseScreen screen, bool force)
    {
        if (screen == null)
        {
            PrintCurrentScreens();
            throw new KeyNotFoundException("ScreenManager: Show(BaseScreen) failed, screen is Null.");
        }
        // Without force, a request made while a change is pending, or for the screen already last
        // in the queue, returns the screen without queueing it.
        if (!force && (screenQueueDirty || screenQueue.Count > 0 && screenQueue[^1] == screen)) return screen;
        InsertByPriority(screen);
        // On equal priority the newcomer wins. A lower one, such as Normal (0) under Popup (100),
        // is only queued and leaves Current and the flag alone.
        if (Current == null || screen.CompareTo(Current) >= 0)
        {
            Current?.OnDeactivated(true, false);
            screenQueueDirty = true;
        }
        return screen;
    }

    // Stable insertion by priority: the new screen goes after every screen of its own priority.
    void InsertByPriority(BaseScreen screen)
    {
        int i = screenQueue.Count;
        while (i > 0 && (screenQueue[i - 1] == null || screenQueue[i - 1].CompareTo(screen) > 0)) i--;
        screenQueue.Insert(i, screen);
    }

    /// <summary>
    /// Shows a fresh copy of the template, so several can be open at once. The copy is not entered
    /// in screensList and cannot be found by name. The result is null if there is no template or
    /// the copy is not a T.
    /// </summary>
    public T ShowPopup<T>(string name) where T : BaseScreen
    {
        var source = Find(name, "Show failed");
        if (source.copyTemplate == null)
        {
            Logger.e("ScreenManager: <b>", name, "has no template to copy", "</b>");
            return null;
        }
        var copy = source.copyTemplate.Instantiate().GetComponent<BaseScreen>();
        copy.transform.SetParent(transform, false);
        copy.Initialize(this, true);
        copy.gameObject.name = $"{name} ({copy.ID})";
        // Forced, so the copy is queued even while another change is pending.
        ShowScreen(copy, true);
        return copy as T;
    }

    public void ShowDefault(bool force)
    {
        if (defaultScreen != null) ShowScreen(defaultScreen, force);
    }

    public void Hide()
    {
        // Ignored while Current is still moving, unless a change is already pending.
        if (!screenQueueDirty && Current != null && Current.isTransitioning) return;
        screenToKill = Current;
        screenQueueDirty = true;
    }

    public void HideAll()
    {
        foreach (var screen in screenQueue)
        {
            if (screen == Current || screen == null) continue;
            screen.rememberedSelection = null;
            screen.OnDeactivated(true, true);
        }
        // Current stays queued because the loop closes it, with its hide event, in KillCurrent;
        // the others were deactivated above.
        screenQueue.RemoveAll(s => s != Current);
        m_screenQueue.Clear();
        m_backupScreen = null;
        m_currentScreen = null;
        screenToKill = Current;
        screenQueueDirty = true;
    }

    public void HideAllAndShow(string name) => HideAllAndShow(Find(name, "HideAllAndShow failed"));

    public void HideAllAndShow(BaseScreen screen)
    {
        HideAll();
        // Set after HideAll, so the loop closes Current first and brings this one in after its
        // delay.
        screenToShowInTheEnd = screen;
    }

    public BaseScreen GetScreenByName(string name)
    {
        if (screensList.TryGetValue(name, out var screen)) return screen;
        Logger.d("Screen Name: ", name);
        PrintCurrentScreens();
        throw new KeyNotFoundException($"ScreenManager: Get failed. Screen with name '{name}' does not exist.");
    }

    public bool IsScreenAvailable(string name) => screensList.ContainsKey(name);

    public void AddScreen(BaseScreen screen)
    {
        if (screensList.ContainsKey(screen.name)) return;
        screen.Initialize(this, false);
        screensList[screen.name] = screen;
    }

    /// <summary>
    /// Only forgets the name; a screen already queued or shown stays where it is.
    /// </summary>
    public void RemoveScreen(string name) => screensList.Remove(name);

    /// <summary>
    /// Drops the state without deactivating screens or raising onScreenHide. The loop keeps running
    /// and finds nothing to do until the next request.
    /// </summary>
    public void Clean()
    {
        screensList.Clear();
        screenQueue.Clear();
        m_screenQueue.Clear();
        screenToKill = screenToKeepOnTop = screenToShowInTheEnd = m_currentScreen = m_backupScreen = null;
        Current = null;
        screenQueueDirty = false;
    }

    public void PrintCurrentScreens() => Logger.d("ScreenManager: <b>", "All Current Screens: \n" + string.Join("\n", screensList.Keys), "</b>");

    /// <summary>
    /// Throws on an unknown name before its callers have changed any queue.
    /// </summary>
    BaseScreen Find(string name, string operation) =>
        screensList.TryGetValue(name, out var screen)
            ? screen
            : throw new KeyNotFoundException($"ScreenManager: {operation}. Screen with name '{name}' does not exist.");
}
