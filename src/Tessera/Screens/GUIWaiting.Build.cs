using Tessera.Languages;
using Tessera.Engine.UI;
using static Tessera.Screens.ScreenParts;

namespace Tessera.Screens;

// The waiting overlay's layout: the dimming shadow and the message in the middle.
public sealed partial class GUIWaiting
{
    const float MESSAGE_SIZE = 56f;
    static readonly Vector2 MESSAGE_BOX = new(400f, 90f);

    /// <summary>Half the width of "Loading..." at the message's size, in canvas units.</summary>
    const float LONGEST_MESSAGE_HALF_WIDTH = 96f;

    public static GUIWaiting Build(int sortingOrder)
    {
        var canvas = Screen("Waiting", sortingOrder);
        var waiting = canvas.gameObject.AddComponent<GUIWaiting>();
        waiting.m_Canvas = canvas;
        waiting.m_ShadowImage = Shadow("Shadow", canvas.transform);
        // Left-aligned from where the longest message starts when centred: the word stays put,
        // its dots come and go, and with all three dots it stands in the middle.
        var position = new Vector2(MESSAGE_BOX.X / 2f - LONGEST_MESSAGE_HALF_WIDTH, 0f);
        waiting.m_MessageText = SkyLabel("Message", canvas.transform, Words.Get("waiting", "dots", 1), MESSAGE_SIZE, CENTER, position, MESSAGE_BOX);
        waiting.m_MessageText.alignment = TextAnchor.MiddleLeft;
        return waiting;
    }
}
