using Tessera.Engine;
using Tessera.Engine.Pooling;
using Tessera.Engine.UI;
using Tessera.Services;

namespace Tessera.Screens.Manager;

/// <summary>
/// A screen placed under a <see cref="ScreenManager"/>: shown and hidden by it in order of
/// layer priority, with its input switched on only once it has finished appearing. Split by
/// concern: this file holds its state and its set-up, the others its showing and its input.
/// </summary>
public partial class BaseScreen : BaseBehaviour, IComparable<BaseScreen>
{
    public int ID = UniqueID<BaseScreen>.NextUID;
    /// <summary>Pressed (or selected first) when a cancel input reaches the screen.</summary>
    public Button cancelSelection;
    /// <summary>Hides the screen that was current when this one becomes current (else it stays visible beneath).</summary>
    public bool hideCurrent = true;
    public bool keepOnTopWhenHiding = true;
    public LayerPriority layerPriority = LayerPriority.Normal;
    public Button defaultSelection;
    /// <summary>Builds another copy of this screen, for <see cref="ScreenManager.ShowPopup{T}"/>; none when the screen has only one.</summary>
    public Template copyTemplate;

    public event Action<BaseScreen> onShow;
    public event Action<BaseScreen> onHide;
    Action m_OnAnimationOutEnd;

    protected ScreenManager m_Manager;
    CanvasGroup m_CanvasGroup;
    GameObject m_RememberedSelection;

    public bool isInit { get; private set; }
    public bool isVisible { get; private set; }
    public bool isTransitioningIn { get; protected set; }
    public bool isTransitioningOut { get; protected set; }
    public bool isTransitioning => isTransitioningIn || isTransitioningOut;
    public bool isDuplicate { get; private set; }
    public bool canBeDestroyed { get; private set; }
    public bool interactable => m_CanvasGroup == null || m_CanvasGroup.interactable;

    public int CompareTo(BaseScreen other)
    {
        if (other == null) return -1;
        return Math.Sign((int)layerPriority - (int)other.layerPriority);
    }

    public void Initialize(ScreenManager manager, bool isCopy)
    {
        m_Manager = manager;
        isDuplicate = isCopy;
        m_CanvasGroup = GetComponent<CanvasGroup>() ?? gameObject.AddComponent<CanvasGroup>();
        SetInput(false);
        gameObject.SetActive(false);
        isVisible = false;
        foreach (var trigger in gameObject.GetComponentsInChildren<CancelTrigger>(includeInactive: true))
            if (cancelSelection != null) trigger.SetCancelAction(input => SelectOrInvokeButton(cancelSelection, input));
    }

    /// <summary>Presses the control at once when the manager says so or when it is already selected; else selects it.</summary>
    public void SelectOrInvokeButton(Button control, Key input)
    {
        var ui = EventSystem.current;
        if (m_Manager.instantCancelButton || ui?.currentSelectedGameObject == control.gameObject)
        {
            if (control.IsInteractable()) control.onClick.Invoke();
            return;
        }
        ui?.SetSelectedGameObject(control.gameObject);
    }

    public void ConfigureEnd(Action callback) => m_OnAnimationOutEnd = callback;

    public void RemoveEvents() => m_OnAnimationOutEnd = null;

    internal Action onAnimationOutEnd => m_OnAnimationOutEnd;

    internal GameObject rememberedSelection
    {
        get => m_RememberedSelection;
        set => m_RememberedSelection = value;
    }

    void SetInput(bool on)
    {
        m_CanvasGroup.interactable = on;
        m_CanvasGroup.blocksRaycasts = on;
    }
}
