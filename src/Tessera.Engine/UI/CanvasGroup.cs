namespace Tessera.Engine.UI;

/// <summary>
/// Alpha and input settings for a whole branch of UI. Groups multiply down the hierarchy: the
/// effective alpha is the product of every enabled group above, and a branch is interactable
/// or takes the pointer only when every group above allows it. A group that ignores its
/// parents stops the climb.
/// </summary>
public sealed class CanvasGroup : Behaviour
{
    float m_Alpha = 1f;

    public bool interactable = true;
    public bool blocksRaycasts = true;
    public bool ignoreParentGroups;

    public float alpha
    {
        get => m_Alpha;
        set => m_Alpha = Mathf.Clamp01(value);
    }

    /// <summary>What the groups on <paramref name="from"/> and above it add up to.</summary>
    public static CanvasGroupState Evaluate(Transform from)
    {
        var state = new CanvasGroupState(1f, true, true);
        for (var t = from; t != null; t = t.parent)
        {
            var group = t.gameObject.GetComponent<CanvasGroup>();
            if (group == null || !group.isActiveAndEnabled) continue;
            state = new CanvasGroupState(state.alpha * group.m_Alpha, state.interactable && group.interactable, state.blocksRaycasts && group.blocksRaycasts);
            if (group.ignoreParentGroups) break;
        }
        return state;
    }
}
