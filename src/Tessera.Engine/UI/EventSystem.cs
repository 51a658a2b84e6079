namespace Tessera.Engine.UI;

/// <summary>
/// Feeds the frame's touches to the UI, right after input and before any behaviour's Update,
/// so a button's click runs before the game reads the same touch. One per world: the newest
/// enabled one is <see cref="current"/>. Disabling it switches all UI input off (a press in
/// progress is dropped) and makes <see cref="current"/> null.
/// </summary>
public sealed partial class EventSystem : Behaviour
{
    readonly List<Canvas> m_Canvases = new();
    readonly List<Graphic> m_Graphics = new();
    Action m_OnInput;
    Runtime m_World;

    /// <summary>The enabled event system of the calling thread's world, or null.</summary>
    public static EventSystem current =>
        Runtime.Current.m_EventSystem is { IsAlive: true, isActiveAndEnabled: true } enabled ? enabled : null;

    /// <summary>The button pressed last; null after a press on nothing.</summary>
    public GameObject currentSelectedGameObject { get; private set; }

    public void SetSelectedGameObject(GameObject selected) => currentSelectedGameObject = selected;

    protected override void OnEnable()
    {
        if (current != null && current != this)
            Logger.e("More than one UI event system is enabled; the one on", name, "takes the input.");
        m_World = gameObject.world;
        m_World.m_EventSystem = this;
        m_OnInput ??= ProcessFrame;
        m_World.InputDelivered += m_OnInput;
    }

    protected override void OnDisable()
    {
        m_World.InputDelivered -= m_OnInput;
        ReleaseAll();
        if (m_World.m_EventSystem == this) m_World.m_EventSystem = null;
    }

    /// <summary>
    /// Whether the pointer is over a raycast-target graphic of a drawn canvas: the finger with
    /// <paramref name="pointerId"/> when it touches the screen this frame, otherwise the last
    /// known pointer position. False while the event system is disabled.
    /// </summary>
    public bool IsPointerOverGameObject(int pointerId = -1)
    {
        if (!isActiveAndEnabled) return false;
        return TryGetPointer(pointerId, out var screen) && Raycast(screen) != null;
    }

    bool TryGetPointer(int pointerId, out Vector2 screen)
    {
        var input = gameObject.world.Input;
        for (int i = 0; i < input.touchCount; i++)
        {
            var touch = input.GetTouch(i);
            if (pointerId < 0 || touch.fingerId == pointerId)
            {
                screen = touch.position;
                return true;
            }
        }
        screen = input.pointerPosition;
        return input.pointerPresent;
    }

    /// <summary>The top-most raycast-target graphic at a screen point: highest canvas first, last drawn first.</summary>
    public Graphic Raycast(Vector2 screen)
    {
        Canvas.GetDrawOrder(m_Canvases);
        for (int i = m_Canvases.Count - 1; i >= 0; i--)
        {
            m_Canvases[i].GetGraphics(m_Graphics);
            for (int j = m_Graphics.Count - 1; j >= 0; j--)
                if (m_Graphics[j].Raycast(screen)) return m_Graphics[j];
        }
        return null;
    }

    /// <summary>The button that a hit on a graphic presses: the first one on it or above it.</summary>
    static Button ButtonOf(Graphic hit)
    {
        for (var t = hit?.transform; t != null; t = t.parent)
        {
            var button = t.gameObject.GetComponent<Button>();
            if (button != null && button.isActiveAndEnabled) return button;
        }
        return null;
    }

    Button ButtonAt(Vector2 screen) => ButtonOf(Raycast(screen));

    /// <summary>
    /// Whether a click on the middle of the button would press it: it answers presses, its
    /// middle is on the screen, and nothing drawn over it takes the pointer there.
    /// </summary>
    public bool IsReachable(Button button)
    {
        if (button == null || !button.IsInteractable() || button.rectTransform == null) return false;
        var centre = button.rectTransform.screenRect.center;
        if (centre.X < 0f || centre.Y < 0f || centre.X >= Screen.width || centre.Y >= Screen.height) return false;
        return ButtonAt(centre) == button;
    }
}
