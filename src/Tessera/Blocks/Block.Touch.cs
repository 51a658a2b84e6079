using Tessera.Core;
using Tessera.Engine;
using Tessera.Engine.Tweens;
using Tessera.Resources;

namespace Tessera.Blocks;

// How the piece shows what can be done with it: grey when it fits nowhere, and see-through
// while held over a place of the board where it cannot be dropped.
public sealed partial class Block
{
    public const float TOUCH_COLOR_TIME = 0.5f;
    /// <summary>The refused drop's wag: how far the piece turns each way, how often and for how long.</summary>
    public const float SHAKE_ANGLE = 8f;
    public const int SHAKE_SWINGS = 4;
    public const float SHAKE_TIME = 0.32f;
    /// <summary>The tint of a greyed piece's grey tiles: a little dimmer, so it stands back.</summary>
    public static readonly Color DISABLED_COLOR = new(0.8f, 0.8f, 0.8f, 1f);
    /// <summary>The tint of a held piece over a place where it cannot be dropped: see-through.</summary>
    public static readonly Color NOT_PLACEABLE_COLOR = new(1f, 1f, 1f, 0.45f);

    /// <summary>A piece that fits nowhere is drawn with grey tiles, whatever its colour.</summary>
    static readonly Sprite s_GraySprite = new(SpriteKeys.Cell(GridElementType.Gray));

    /// <summary>Shown as not placeable where it is held.</summary>
    bool m_ShownNotPlaceable;

    public bool isShownNotPlaceable => m_ShownNotPlaceable;

    /// <summary>Picked up and not yet let go, placed or sent back.</summary>
    public bool isHeld => m_IsHeld;

    /// <summary>The piece can be dragged again and its colour comes back; nothing happens when it already could.</summary>
    public void EnableTouch()
    {
        if (m_Movement.canMove) return;
        m_Movement.EnableMovement(true);
        SetElementsSprite(m_TypeData.icon);
        TintElements(Color.white);
    }

    /// <summary>
    /// The piece cannot be dragged and turns grey. A piece in the player's hand goes back to its
    /// slot even though it can no longer move by itself: the return is forced, or it would hang
    /// in the air with nothing left to send it home.
    /// </summary>
    public void DisableTouchAndMoveBack()
    {
        m_Movement.EnableMovement(false);
        bool held = m_IsHeld;
        LetGo();
        SetElementsSprite(s_GraySprite);
        TintElements(DISABLED_COLOR);
        if (held) ReturnToSlot(true);
    }

    /// <summary>
    /// While the piece is held: over the board where a release would not place it (placeable
    /// false), it turns see-through; anywhere else it looks as it should.
    /// </summary>
    public void ShowPlaceable(bool placeable, Board board) => ShowNotPlaceable(m_IsHeld && !placeable && IsOverBoard(board));

    /// <summary>
    /// The piece will not go where it is held: it wags from side to side, each swing smaller,
    /// and comes to rest unturned where it was. It shares the turn's tween, so the two never
    /// pull the piece two ways.
    /// </summary>
    public void Shake()
    {
        var t = GetCachedTransform();
        m_RotateTween?.Kill();
        float progress = 0f;
        m_RotateTween = Tweens.To(() => progress, p =>
        {
            progress = p;
            t.localEulerZ = SHAKE_ANGLE * MathF.Sin(p * SHAKE_SWINGS * MathF.PI) * (1f - p);
        }, 1f, SHAKE_TIME).SetEase(Ease.Linear).OnComplete(() => t.localEulerZ = 0f);
    }

    /// <summary>Out of the player's hand: placed, sent home or given back to the pool.</summary>
    void LetGo()
    {
        m_IsHeld = false;
        ShowNotPlaceable(false);
    }

    bool IsOverBoard(Board board)
    {
        foreach (var square in m_ElementTransforms)
            if (board.GetElementByWorldPosition(square.position) != null) return true;
        return false;
    }

    // See-through, and every square marked with the refusal's hatching and cross: a look that
    // no shadow or colour has, so it reads with the glyphs and without colour alike.
    void ShowNotPlaceable(bool shown)
    {
        if (shown == m_ShownNotPlaceable) return;
        m_ShownNotPlaceable = shown;
        var color = shown ? NOT_PLACEABLE_COLOR : Color.white;
        foreach (var renderer in m_ElementRenderers)
        {
            Tweens.Kill(renderer);
            renderer.color = color;
            if (RefusedMarkOf(renderer) is { } mark)
            {
                mark.enabled = shown;
                mark.sortingOrder = renderer.sortingOrder;
            }
        }
    }

    static SpriteRenderer RefusedMarkOf(SpriteRenderer square)
    {
        foreach (var child in square.transform.children)
            if (child.gameObject.name == BlockTemplates.REFUSED_MARK) return child.GetComponent<SpriteRenderer>();
        return null;
    }

    /// <summary>Whether the squares carry the refusal's mark now.</summary>
    public bool isRefusedMarkShown
    {
        get
        {
            foreach (var renderer in m_ElementRenderers)
                if (RefusedMarkOf(renderer) is { enabled: true }) return true;
            return false;
        }
    }

    void SetElementsSprite(Sprite sprite)
    {
        foreach (var renderer in m_ElementRenderers) renderer.sprite = sprite;
    }

    void TintElements(Color color)
    {
        foreach (var renderer in m_ElementRenderers)
        {
            Tweens.Kill(renderer);
            renderer.ColorTo(color, TOUCH_COLOR_TIME);
        }
    }
}
