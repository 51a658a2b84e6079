namespace Tessera.Engine.UI;

/// <summary>
/// A control that calls <see cref="onClick"/> when a finger goes down and comes up on it. It is
/// pressed through its own graphic or any raycast-target graphic below it in the hierarchy.
/// While hovered or pressed it tints its target graphic and shrinks a little; the renderer
/// reads <see cref="isHovered"/> and <see cref="isPressed"/> for anything more.
/// </summary>
public sealed class Button : Behaviour
{
    /// <summary>How fast the press feedback eases, per second of real time.</summary>
    const float FEEDBACK_SPEED = 18f;

    public readonly UIEvent onClick = new();
    public bool interactable = true;
    public ButtonTransition transition = ButtonTransition.ColorTintAndScale;

    /// <summary>The graphic tinted by the feedback; the graphic on the same object when unset.</summary>
    public Graphic targetGraphic;

    public Color normalColor = Color.white;
    public Color highlightedColor = new(0.95f, 0.95f, 0.95f, 1f);
    public Color pressedColor = new(0.8f, 0.8f, 0.8f, 1f);
    public Color disabledColor = new(0.75f, 0.75f, 0.75f, 0.6f);
    public float pressedScale = 0.94f;
    /// <summary>The size the control grows to under a pointer that could press it.</summary>
    public float hoveredScale = 1f;

    /// <summary>The pointer rests over the button (no finger is down, or this is the pressed one).</summary>
    public bool isHovered { get; internal set; }

    /// <summary>A finger went down on this button and is still over it.</summary>
    public bool isPressed { get; internal set; }

    public RectTransform rectTransform => transform as RectTransform;

    /// <summary>Whether a press would click: enabled, interactable and not blocked by a canvas group.</summary>
    public bool IsInteractable() => interactable && isActiveAndEnabled && CanvasGroup.Evaluate(transform).interactable;

    Graphic target => targetGraphic != null ? targetGraphic : GetComponent<Graphic>();

    internal void Click()
    {
        if (IsInteractable()) onClick.Invoke();
    }

    /// <summary>
    /// Pressed from the keyboard: it clicks as a finger's press and release would, and gives a
    /// little of the pressed look, which eases back at once.
    /// </summary>
    public void Submit()
    {
        if (!IsInteractable()) return;
        if ((transition & ButtonTransition.Scale) != 0 && rectTransform != null) rectTransform.feedbackScale = pressedScale;
        onClick.Invoke();
    }

    // The tint follows at the next step that runs; a press's scale still easing moves the control.
    protected internal override bool isAtRest => rectTransform == null || rectTransform.feedbackScale == FeedbackGoal(IsInteractable());

    protected override void Update()
    {
        var graphic = target;
        bool usable = IsInteractable();
        if (graphic != null)
            graphic.tint = (transition & ButtonTransition.ColorTint) == 0 ? Color.white : CurrentTint(usable);
        if (rectTransform == null) return;
        float goal = FeedbackGoal(usable);
        float step = 1f - MathF.Exp(-FEEDBACK_SPEED * Time.unscaledDeltaTime);
        float scale = Mathf.LerpUnclamped(rectTransform.feedbackScale, goal, step);
        rectTransform.feedbackScale = MathF.Abs(scale - goal) < 0.001f ? goal : scale;
    }

    float FeedbackGoal(bool usable)
    {
        if ((transition & ButtonTransition.Scale) == 0 || !usable) return 1f;
        if (isPressed) return pressedScale;
        return isHovered ? hoveredScale : 1f;
    }

    Color CurrentTint(bool usable)
    {
        if (!usable) return disabledColor;
        if (isPressed) return pressedColor;
        return isHovered ? highlightedColor : normalColor;
    }

    protected override void OnDisable()
    {
        isHovered = false;
        isPressed = false;
        var graphic = target;
        if (graphic != null) graphic.tint = Color.white;
        if (rectTransform != null) rectTransform.feedbackScale = 1f;
    }
}
