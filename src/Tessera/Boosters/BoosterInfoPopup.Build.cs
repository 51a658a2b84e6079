using Tessera.Engine;
using Tessera.Engine.UI;
using Tessera.Presentation;
using Tessera.Screens;
using static Tessera.Screens.ScreenParts;
using Tessera.Resources;

namespace Tessera.Boosters;

// The banner's layout: a night-blue strip with a gold rim over the header, the booster's icon
// on a round badge at its left and the line of what to do beside it.
public sealed partial class BoosterInfoPopup
{
    const float HEIGHT = 160f;
    static readonly Vector2 STRIP_SIZE = new(688f, 140f);
    const float ICON_SIZE = 96f;
    const float ICON_X = -262f;

    public static BoosterInfoPopup Build(int sortingOrder, BoosterDataSettings settings)
    {
        var canvas = Screen("Booster Info", sortingOrder);
        var popup = canvas.gameObject.AddComponent<BoosterInfoPopup>();
        popup.m_Canvas = canvas;
        var container = Node("Container", canvas.transform, TOP, new Vector2(0f, HIDDEN_Y), new Vector2(720f, HEIGHT));
        container.pivot = TOP;
        popup.m_ContainerRectTrans = container;
        // The strip takes the touches that land on it: the header's buttons under it are out of view.
        Panel("Rim", container, SpriteKeys.UI_BUTTON, Palette.GOLD, CENTER, new Vector2(0f, -3f), STRIP_SIZE + new Vector2(8f, 8f));
        Panel("Strip", container, SpriteKeys.UI_BUTTON, Palette.BUTTON_NIGHT, CENTER, Vector2.Zero, STRIP_SIZE);
        var badge = Ornament("Badge", container, SpriteKeys.UI_ROUND_BUTTON, Palette.BUTTON_BLUE, new Vector2(ICON_X, 4f), new Vector2(ICON_SIZE, ICON_SIZE));
        popup.m_InfoIconRotate = Icon(badge.transform, settings, BoosterType.ROTATE);
        popup.m_InfoIconMagic = Icon(badge.transform, settings, BoosterType.MAGIC);
        popup.m_InfoIconBomb = Icon(badge.transform, settings, BoosterType.BOMB);
        popup.m_InfoText = SkyLabel("Info", container, "", 34f, CENTER, new Vector2(ICON_SIZE / 2f + 8f, 6f), new Vector2(540f, 60f));
        canvas.enabled = false;
        return popup;
    }

    static GameObject Icon(Transform badge, BoosterDataSettings settings, BoosterType type)
    {
        var icon = Ornament(type.ToString(), badge, settings.GetBooster(type).icon.key, Color.white, new Vector2(0f, 4f), new Vector2(ICON_SIZE * 0.72f, ICON_SIZE * 0.72f));
        icon.gameObject.SetActive(false);
        return icon.gameObject;
    }
}
