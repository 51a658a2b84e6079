/*
 * Turns the requests recorded by the manager's other methods into screen changes, pass after pass
 * while the manager lives. A pass first closes screenToKill if it is still Current, then makes the
 * last entry of screenQueue the new Current, and finally repairs the selection if
 * alwaysOnSelection is set. screenQueueDirty links the two sides: a request sets it, and
 * BringTopIn clears it once the change has gone through. Escape takes a separate path, through
 * Update, straight to the triggers of Current.
 */
using Tessera.Engine;
using Tessera.Engine.Tasks;
using Tessera.Engine.UI;

namespace Tessera.Screens.Manager;

// The loop that brings the top screen in, the input of a screen turned on after its
// transitions, and the cancel input handed to the screen on top.
public sealed partial class ScreenManager
{
    const float k_LoopInterval = 0.1f;
    const float k_ShowInTheEndDelay = 0.5f;

    async Task UpdateLoop()
    {
        while (IsAlive)
        {
            await Pass();
            await GameTasks.DelayRealtime(k_LoopInterval);
        }
    }

    async Task Pass()
    {
        // A request to close counts only while its target is still Current; if another screen has
        // taken over by then, nothing is closed here.
        if (screenQueueDirty && screenToKill != null && screenToKill == Current)
        {
            KillCurrent();
            if (screenToShowInTheEnd != null)
            {
                // The flag stays set through the wait, so BringTopIn picks up the added screen
                // later in this same pass.
                screenQueue.Add(screenToShowInTheEnd);
                screenToShowInTheEnd = null;
                await GameTasks.Delay(k_ShowInTheEndDelay);
            }
        }
        if (screenQueueDirty && !BringTopIn()) return;
        if (alwaysOnSelection) KeepSelection();
    }

    void KillCurrent()
    {
        var screen = Current;
        onScreenHide?.Invoke(screen);
        screenQueue.Remove(screen);
        EventSystem.current?.SetSelectedGameObject(null);
        screen.rememberedSelection = null;
        screen.OnDeactivated(true, true);
        if (screen.keepOnTopWhenHiding) screenToKeepOnTop = screen;
        screenToKill = null;
        // With Current cleared, BringTopIn finds no previous screen, so the closed one is not
        // deactivated a second time when the next in the queue comes in.
        Current = null;
    }

    // False when the current screen is still moving: the queue stays dirty and the pass is tried again.
    bool BringTopIn()
    {
        var top = screenQueue.Count > 0 ? screenQueue[^1] : null;
        if (top != Current)
        {
            var previous = Current;
            if (previous != null)
            {
                previous.rememberedSelection = EventSystem.current?.currentSelectedGameObject;
                EventSystem.current?.SetSelectedGameObject(null);
                if (previous.isTransitioning) return false;
            }
            Current = top ?? defaultScreen;
            if (Current != null)
            {
                onScreenShow?.Invoke(Current);
                Current.OnActivated();
            }
            // The new screen is already activated here, and its own hideCurrent is what the
            // screens below are told. Without a previous screen, as after a close, that goes to
            // each entry under the top: with three queued, indexes 1 and 0.
            if (previous != null) previous.OnDeactivated(Current != null && Current.hideCurrent, false);
            else if (Current != null && Current.hideCurrent)
                for (int i = screenQueue.Count - 2; i >= 0; i--) screenQueue[i]?.OnDeactivated(true, false);
            if (screenToKeepOnTop != null && screenToKeepOnTop.gameObject.activeSelf)
            {
                screenToKeepOnTop.transform.SetAsLastSibling();
                screenToKeepOnTop = null;
            }
        }
        screenQueueDirty = false;
        return true;
    }

    /// <summary>
    /// A live selection is only remembered. Once it is lost, lastSelection is restored if it is
    /// still active and lies inside Current, which keeps focus from jumping to a control of a
    /// covered screen; otherwise the default control is taken.
    /// </summary>
    void KeepSelection()
    {
        if (Current == null || Current.isTransitioning) return;
        var ui = EventSystem.current;
        if (ui == null) return;
        var selected = ui.currentSelectedGameObject;
        if (selected != null && selected.activeInHierarchy) lastSelection = selected;
        else if (lastSelection != null && lastSelection.activeInHierarchy && IsUnder(lastSelection.transform, Current.transform)) ui.SetSelectedGameObject(lastSelection);
        else if (Current.defaultSelection != null && Current.defaultSelection.isActiveAndEnabled)
        {
            ui.SetSelectedGameObject(Current.defaultSelection.gameObject);
            lastSelection = Current.defaultSelection.gameObject;
        }
    }

    static bool IsUnder(Transform child, Transform parent)
    {
        for (var t = child; t != null; t = t.parent)
            if (t == parent) return true;
        return false;
    }

    /// <summary>Once the screen has stopped moving, its input goes on or off; on, its control is selected again.</summary>
    internal void EnableInputAfterTransitions(BaseScreen screen, bool enabled) => DoEnableInput(screen, enabled).Forget();

    async Task DoEnableInput(BaseScreen screen, bool enabled)
    {
        while (screen.IsAlive && screen.isTransitioning) await GameTasks.NextFrame();
        if (!screen.IsAlive) return;
        screen.InteractionsEnabled(enabled);
        if (!enabled) return;
        await GameTasks.NextFrame();
        // Checked again because the screen can be destroyed or hidden during the frame just
        // waited.
        if (!screen.IsAlive || !screen.isVisible) return;
        // The control selected before the screen was covered wins, then the default one, then the
        // first button that can be pressed; if there is none, null clears the selection.
        var control = screen.rememberedSelection
            ?? screen.defaultSelection?.gameObject
            ?? screen.gameObject.GetComponentsInChildren<Button>().Find(b => b.IsInteractable())?.gameObject;
        EventSystem.current?.SetSelectedGameObject(control);
    }

    // Escape reaches the cancel triggers of the screen on top once it has finished appearing.
    protected override bool isAtRest => !Input.GetKeyDown(Key.Escape);

    protected override void Update()
    {
        if (Current == null || !Current.isVisible || Current.isTransitioning || !Input.GetKeyDown(Key.Escape)) return;
        foreach (var trigger in Current.gameObject.GetComponentsInChildren<CancelTrigger>())
            trigger.OnCancel(Key.Escape);
    }
}
