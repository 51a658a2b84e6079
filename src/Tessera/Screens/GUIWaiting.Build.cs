using Tessera.Engine.UI;
using static Tessera.Screens.ScreenParts;

namespace Tessera.Screens;

// The waiting overlay's layout: the dimming shadow and the message in the middle.
public sealed partial class GUIWaiting
{
    public static GUIWaiting Build(int sortingOrder)
    {
        var canvas = Screen("Waiting", sortingOrder);
        var waiting = canvas.gameObject.AddComponent<GUIWaiting>();
        waiting.m_Canvas = canvas;
        waiting.m_ShadowImage = Shadow("Shadow", canvas.transform);
        waiting.m_MessageText = SkyLabel("Message", canvas.transform, "Loading.", 56f, CENTER, Vector2.Zero, new Vector2(600f, 90f));
        // Left-aligned from a fixed start, so the word stays put while its dots come and go.
        waiting.m_MessageText.alignment = TextAnchor.MiddleLeft;
        waiting.m_MessageText.rectTransform.anchoredPosition = new Vector2(110f, 0f);
        return waiting;
    }
}
