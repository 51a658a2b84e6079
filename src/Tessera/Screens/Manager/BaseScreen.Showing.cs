/*
 * Takes a screen through appearing and going. OnActivated and OnDeactivated set the state and call
 * the animation hooks; an override that plays something must finish by reaching OnAnimationInEnd
 * or OnAnimationOutEnd, since the first asks for input and the second switches the object off.
 */
using Tessera.Engine;

namespace Tessera.Screens.Manager;

// Appearing and going: the manager activates and deactivates the screen; the animation hooks
// let a derived screen move in and out before its input turns on or its object goes away.
public partial class BaseScreen
{
    public void OnActivated()
    {
        gameObject.SetActive(true);
        if (isVisible)
        {
            m_Manager.EnableInputAfterTransitions(this, true);
        }
        else
        {
            isInit = true;
            isVisible = true;
            // Set before the hook: without an animation, OnAnimationIn ends at once and clears the
            // flag again.
            isTransitioningIn = true;
            OnAnimationIn();
            OnShow();
            onShow?.Invoke(this);
        }
        transform.SetAsLastSibling();
    }

    public void OnDeactivated(bool hide, bool destroy)
    {
        if (!isInit) return;
        if (!hide)
        {
            // Not hidden, only covered: the screen stays active but loses its input.
            if (isVisible) m_Manager.EnableInputAfterTransitions(this, false);
            return;
        }
        // Must come before OnAnimationOut, which may reach the destroy check at once.
        if (destroy) canBeDestroyed = true;
        if (isVisible)
        {
            isTransitioningOut = true;
            SetInput(false);
            OnAnimationOut();
            OnHide();
        }
        isVisible = false;
    }

    public void InteractionsEnabled(bool enabled) => SetInput(enabled);

    protected virtual void OnShow() { }
    protected virtual void OnHide() { }
    protected virtual void OnAnimationIn() => OnAnimationInEnd();
    protected virtual void OnAnimationOut() => OnAnimationOutEnd();

    protected virtual void OnAnimationInEnd()
    {
        m_Manager.EnableInputAfterTransitions(this, true);
        isTransitioningIn = false;
    }

    protected virtual void OnAnimationOutEnd()
    {
        gameObject.SetActive(false);
        isTransitioningOut = false;
        // Only a copy is destroyed; any other screen stays inactive and can be activated again.
        if (isDuplicate && canBeDestroyed) gameObject.Destroy();
        onHide?.Invoke(this);
        m_OnAnimationOutEnd?.Invoke();
    }
}
