/*
 * Creates a booster button's object with its touch circle and stacks the pictures and text that
 * make up its look. Build adds the component and BuildFaces fills the renderer fields, but neither
 * chooses which faces show. Configure, Use and Disable do that later by switching those same
 * fields. The icon starts without a sprite, so SetIcon must follow Build.
 */
using Tessera.Core;
using Tessera.Engine;
using Tessera.Presentation;
using Tessera.Screens;
using Tessera.Resources;

namespace Tessera.Boosters;

// The button's look, in world units: a round night button with the booster's icon, its stock
// on a badge at the lower right, and the lock, cancel mark and greying laid over it.
public sealed partial class BoosterButton
{
    /// <summary>The buttons lie over the slots' touch areas and in front of them, so a tap on one is the button's.</summary>
    public const float TOUCH_DEPTH = -1f;
    /// <summary>
    /// Diameter of the drawn disc and of the touch circle; at the bar's spacing of 2.3 it leaves
    /// 0.75 between neighbouring buttons.
    /// </summary>
    public const float SIZE = 1.55f;
    const string TAG_PREFIX = "Booster ";
    /// <summary>
    /// The stack runs from 39 to 44: halo, disc, icon, badge, badge content, greying. Faces that
    /// share an order, such as icon, lock and cancel mark, are alternatives that the button's
    /// states never show together.
    /// </summary>
    const int BACKGROUND_ORDER = 40;
    const float ICON_SIZE = 1.05f;
    const float LOCK_SIZE = 0.72f;
    const float CANCEL_SIZE = 0.66f;
    const float SELECTED_SIZE = 2.2f;
    const float BADGE_SIZE = 0.64f;
    const float AMOUNT_FONT_SIZE = 0.3f;
    static readonly Vector3 s_BadgePosition = new(0.5f, -0.48f, 0f);
    static readonly Vector3 s_IconPosition = new(0f, 0.04f, 0f);
    static readonly Color s_CancelColor = Color.FromHex("#FF6B74");
    static readonly Color s_DisabledColor = Color.black.WithAlpha(0.5f);

    /// <summary>Button <paramref name="index"/> (0 to 2), tagged for the input, at its place in the bar.</summary>
    public static BoosterButton Build(Transform bar, int index, Vector3 position)
    {
        // Index 0 gives the tag "Booster 1", so tags count from one while the controller's arrays
        // count from zero.
        var go = new GameObject($"Booster Button {index + 1}") { tag = TAG_PREFIX + (index + 1) };
        go.transform.SetParent(bar, false);
        // Keeps the caller's X and Y but replaces its Z.
        go.transform.localPosition = position with { Z = TOUCH_DEPTH };
        go.AddComponent(new CircleCollider2D { radius = SIZE / 2f });
        var button = go.AddComponent<BoosterButton>();
        button.BuildFaces(go.transform);
        return button;
    }

    void BuildFaces(Transform root)
    {
        m_BackgroundSelectedRenderer = Sprite(root, "Selected", SpriteKeys.BOOSTER_SELECTED, SELECTED_SIZE, Vector3.Zero, BACKGROUND_ORDER - 1);
        m_BackgroundRenderer = Sprite(root, "Background", SpriteKeys.UI_ROUND_BUTTON, SIZE, Vector3.Zero, BACKGROUND_ORDER);
        m_BackgroundRenderer.color = Palette.BUTTON_NIGHT;
        // The null key leaves this renderer empty until SetIcon supplies the booster's picture.
        m_BoosterRenderer = Sprite(root, "Icon", null, ICON_SIZE, s_IconPosition, BACKGROUND_ORDER + 1);
        m_LockRenderer = Sprite(root, "Lock", SpriteKeys.UI_ICON_LOCK, LOCK_SIZE, s_IconPosition, BACKGROUND_ORDER + 1);
        m_LockRenderer.color = Palette.TEXT_SOFT;
        m_XRenderer = Sprite(root, "Cancel", SpriteKeys.UI_ICON_CLOSE, CANCEL_SIZE, s_IconPosition, BACKGROUND_ORDER + 1);
        m_XRenderer.color = s_CancelColor;
        m_AmountBackgroundRenderer = Sprite(root, "Badge", SpriteKeys.BOOSTER_BADGE, BADGE_SIZE, s_BadgePosition, BACKGROUND_ORDER + 2);
        m_UnlimitedRenderer = Sprite(root, "Unlimited", SpriteKeys.BOOSTER_UNLIMITED, BADGE_SIZE * 0.72f, s_BadgePosition, BACKGROUND_ORDER + 3);
        m_RewardedVideoRenderer = Sprite(root, "Video", SpriteKeys.BOOSTER_VIDEO, BADGE_SIZE * 1.08f, s_BadgePosition, BACKGROUND_ORDER + 3);
        m_AmountText = AmountText(root);
        // Same sprite and size as the background, so the half-black tint matches the disc, and the
        // highest order puts it over the other faces.
        var greying = Sprite(root, "Disabled", SpriteKeys.UI_ROUND_BUTTON, SIZE, Vector3.Zero, BACKGROUND_ORDER + 4);
        greying.color = s_DisabledColor;
        // Kept as an object, not a renderer, because the button's states switch it with SetActive.
        m_DisableRendererObject = greying.gameObject;
    }

    /// <summary>Sets the icon of the booster the button stands for.</summary>
    public void SetIcon(Sprite icon)
    {
        m_BoosterRenderer.sprite = icon;
        // The default icons are created from a key alone, without a size, so the size to draw is
        // given here.
        m_BoosterRenderer.drawSize = new Vector2(ICON_SIZE, ICON_SIZE);
    }

    /// <summary>
    /// Adds one square face, size units on each side, and places it relative to the button.
    /// </summary>
    static SpriteRenderer Sprite(Transform root, string name, string key, float size, Vector3 position, int order)
    {
        var renderer = CellTemplates.AddSprite(root, name, key == null ? null : new Sprite(key, size, size), order);
        renderer.transform.localPosition = position;
        return renderer;
    }

    static WorldText AmountText(Transform root)
    {
        var go = new GameObject("Amount");
        go.transform.SetParent(root, false);
        go.transform.localPosition = s_BadgePosition + new Vector3(0f, 0.01f, 0f);
        var text = go.AddComponent<WorldText>();
        text.fontSize = AMOUNT_FONT_SIZE;
        text.bold = true;
        text.color = Color.white;
        text.outlineColor = Palette.TEXT_OUTLINE;
        text.outlineWidth = 0.035f;
        // Level with the unlimited and video marks, one above the badge; just one of the three
        // shows at a time.
        text.sortingOrder = BACKGROUND_ORDER + 3;
        return text;
    }
}
