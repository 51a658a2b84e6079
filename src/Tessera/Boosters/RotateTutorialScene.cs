using Tessera.Core;
using Tessera.Engine;
using Tessera.Engine.Tweens;
using Tessera.Engine.UI;
using Tessera.Presentation;
using static Tessera.Screens.ScreenParts;
using Tessera.Resources;

namespace Tessera.Boosters;

/// <summary>The rotate booster at work: a finger taps a piece in its spinning ring, and the piece turns a quarter.</summary>
public sealed class RotateTutorialScene : BoosterTutorialScene
{
    const float LOOP = 1.5f;
    const float TAP_END = 0.25f;
    const float TURN_START = 0.15f;
    const float TURN_END = 0.55f;
    const float RING_TURN_SPEED = -180f;
    // An L of four squares, around its middle.
    static readonly Vector2[] s_Squares = { new(-0.5f, 1f), new(-0.5f, 0f), new(-0.5f, -1f), new(0.5f, -1f) };
    static readonly Vector2 s_HandOffset = new(58f, -70f);

    RectTransform[] m_Tiles;
    RectTransform m_Ring;
    RectTransform m_Hand;

    protected override float loopTime => LOOP;

    public static RotateTutorialScene Build(Transform parent)
    {
        var root = Node("Rotate Scene", parent, CENTER, Vector2.Zero, Vector2.Zero);
        // Shown only in the popup, which wakes it.
        root.gameObject.SetActive(false);
        var scene = root.gameObject.AddComponent<RotateTutorialScene>();
        scene.m_Ring = Ornament("Ring", root, SpriteKeys.BOOSTER_ROTATE_INDICATOR, Color.white, Vector2.Zero, new Vector2(230f, 230f)).rectTransform;
        scene.m_Tiles = new RectTransform[s_Squares.Length];
        for (int i = 0; i < s_Squares.Length; i++) scene.m_Tiles[i] = Tile(root, GridElementType.Orange, s_Squares[i] * TILE);
        scene.m_Hand = Ornament("Hand", root, SpriteKeys.UI_HAND, Color.white, s_HandOffset, new Vector2(110f, 110f)).rectTransform;
        return scene;
    }

    protected override void Pose(int loop, float s)
    {
        float turn = Easing.Evaluate(Ease.OutBack, Phase(s, TURN_START, TURN_END));
        // Clockwise by quarter turns, one more each pass.
        float angle = -(loop + turn) * MathF.PI / 2f;
        float c = MathF.Cos(angle), sin = MathF.Sin(angle);
        for (int i = 0; i < m_Tiles.Length; i++)
        {
            var p = s_Squares[i];
            m_Tiles[i].anchoredPosition = new Vector2(p.X * c - p.Y * sin, p.X * sin + p.Y * c) * TILE;
        }
        m_Ring.localEulerZ = RING_TURN_SPEED * (loop * LOOP + s);
        // The finger presses in and lets go just as the piece starts to turn.
        float press = MathF.Sin(MathF.PI * Phase(s, 0f, TAP_END));
        SetScale(m_Hand, 1f - 0.12f * press);
        m_Hand.anchoredPosition = s_HandOffset + new Vector2(-6f, 6f) * press;
    }
}
