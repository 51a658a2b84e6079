using Tessera.Engine;
using Tessera.Engine.UI;
using Tessera.Fitting;
using Tessera.Screens;
using Tessera.Resources;
using Tessera.Presentation;
using Tessera.Map;

namespace Tessera.Game;

// The display's part of the game's layout: the header's buttons and scores, and the soft dark
// backing under them, a strip along the top in a portrait window, a rounded panel behind the
// side column in a landscape one.
public sealed partial class GameDisplay
{
    /// <summary>How far the landscape panel's backing reaches past the panel's own edges, in world units.</summary>
    const float PANEL_BACKING_MARGIN = 0f;

    /// <summary>
    /// How much the UI scale grows the header's text and buttons in a window of this shape. In a
    /// portrait window the strip over the board has no room to grow into without covering the
    /// board, so there the header and its backing keep their size.
    /// </summary>
    public float HeaderGrowthFor(WindowShape shape)
    {
        var fit = m_Header.GetComponent<CanvasResize>();
        if (fit == null) return 1f;
        fit.followsUiScale = shape == WindowShape.Landscape;
        if (m_DecorCanvas != null && m_DecorCanvas.GetComponent<CanvasResize>() is { } decor) decor.followsUiScale = fit.followsUiScale;
        fit.FitNow();
        return fit.growth;
    }

    public void ApplyLayout(GameLayout layout)
    {
        m_Header.ApplyLayout(layout, m_Camera);
        m_GoalController?.FollowLayout(layout);
        m_Win?.FollowLayout(layout);
        PlaceDecor(layout);
    }

    void PlaceDecor(GameLayout layout)
    {
        if (m_DecorCanvas == null) return;
        m_DecorCanvas.GetComponent<CanvasResize>()?.FitNow();
        var strip = m_DecorCanvas.transform.Find("Strip") as RectTransform;
        if (strip == null) return;
        var image = strip.GetComponent<Image>();
        if (layout.shape == WindowShape.Portrait)
        {
            strip.anchorMin = new Vector2(0f, 1f);
            strip.anchorMax = Vector2.One;
            strip.pivot = new Vector2(0.5f, 1f);
            strip.sizeDelta = new Vector2(0f, GUIHeader.STRIP_HEIGHT);
            strip.anchoredPosition = Vector2.Zero;
            image.sprite = new Sprite(SpriteKeys.UI_WHITE);
            image.type = ImageType.Simple;
            return;
        }
        var panel = layout.panel;
        var min = m_DecorCanvas.WorldToCanvasPoint(new Vector3(panel.xMin - PANEL_BACKING_MARGIN, panel.yMin - PANEL_BACKING_MARGIN, 0f));
        var max = m_DecorCanvas.WorldToCanvasPoint(new Vector3(panel.xMax + PANEL_BACKING_MARGIN, panel.yMax + PANEL_BACKING_MARGIN, 0f));
        strip.anchorMin = Vector2.Zero;
        strip.anchorMax = Vector2.Zero;
        strip.pivot = new Vector2(0.5f, 0.5f);
        strip.sizeDelta = max - min;
        strip.anchoredPosition = (min + max) / 2f;
        image.sprite = new Sprite(SpriteKeys.UI_PANEL);
        image.type = ImageType.Sliced;
    }
}
