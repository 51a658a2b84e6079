/*
 * Plays the wand's effect as a function of time: Build creates the pictures once, and Pose derives
 * their scales, angles and fades from the seconds into the pass. The base class keeps the clock
 * and calls Pose. The pass number goes unused, since a pass ends looking as it began. Piece,
 * square and sparkle of one index share a slot.
 */
using Tessera.Core;
using Tessera.Engine;
using Tessera.Engine.Tweens;
using Tessera.Engine.UI;
using Tessera.Presentation;
using static Tessera.Screens.ScreenParts;
using Tessera.Resources;

namespace Tessera.Boosters;

/// <summary>The magic booster at work: the wand sweeps over three pieces, and each becomes one square of its colour.</summary>
public sealed class MagicTutorialScene : BoosterTutorialScene
{
    const float LOOP = 3.2f;
    const float SPACING = 140f;
    const float SHRINK_START = 0.9f;
    const float SHRINK_END = 1.2f;
    const float POP_END = 1.55f;
    const float BACK_START = 2.7f;
    const float BACK_END = 3.05f;
    static readonly GridElementType[] s_Colours = { GridElementType.Red, GridElementType.Blue, GridElementType.Green1 };
    // A T, a bar of three and a square block, each around its middle, in tile units.
    static readonly Vector2[][] s_Pieces =
    {
        new[] { new Vector2(-1f, 0.5f), new(0f, 0.5f), new(1f, 0.5f), new(0f, -0.5f) },
        new[] { new Vector2(0f, 1f), new(0f, 0f), new(0f, -1f) },
        new[] { new Vector2(-0.5f, 0.5f), new(0.5f, 0.5f), new(-0.5f, -0.5f), new(0.5f, -0.5f) },
    };
    /// <summary>
    /// At full size the T is 3 * 52 = 156 units wide, more than SPACING; at this scale it is about
    /// 97, so neighbours stay apart.
    /// </summary>
    const float PIECE_SCALE = 0.62f;

    RectTransform[] m_Pieces;
    RectTransform[] m_Squares;
    Image m_Wand;
    Image[] m_Sparkles;

    protected override float loopTime => LOOP;

    public static MagicTutorialScene Build(Transform parent)
    {
        var root = Node("Magic Scene", parent, CENTER, Vector2.Zero, Vector2.Zero);
        // Shown only in the popup, which wakes it.
        root.gameObject.SetActive(false);
        // Added while the root is inactive: OnEnable poses the scene at once and needs the arrays
        // filled below.
        var scene = root.gameObject.AddComponent<MagicTutorialScene>();
        scene.m_Pieces = new RectTransform[s_Pieces.Length];
        scene.m_Squares = new RectTransform[s_Pieces.Length];
        scene.m_Sparkles = new Image[s_Pieces.Length];
        for (int i = 0; i < s_Pieces.Length; i++)
        {
            var slot = new Vector2((i - 1) * SPACING, -20f);
            var piece = Node("Piece", root, CENTER, slot, Vector2.Zero);
            foreach (var square in s_Pieces[i]) Tile(piece, s_Colours[i], square * TILE);
            scene.m_Pieces[i] = piece;
            scene.m_Squares[i] = Tile(root, s_Colours[i], slot);
            scene.m_Sparkles[i] = Ornament("Sparkle", root, SpriteKeys.FX_SPARK, Color.white, slot, new Vector2(120f, 120f));
        }
        scene.m_Wand = Ornament("Wand", root, SpriteKeys.BOOSTER_ICON_MAGIC, Color.white, Vector2.Zero, new Vector2(110f, 110f));
        return scene;
    }

    protected override void Pose(int loop, float s)
    {
        float shrink = Phase(s, SHRINK_START, SHRINK_END);
        float pop = Easing.Evaluate(Ease.OutBack, Phase(s, SHRINK_END, POP_END));
        float back = Phase(s, BACK_START, BACK_END);
        for (int i = 0; i < m_Pieces.Length; i++)
        {
            // The piece is whole until 0.9 s, gone from 1.2 to 2.7 and whole again at 3.05.
            // Halfway back, at 2.875, it has half its scale, 0.31, while the square has shrunk to
            // 0.5.
            SetScale(m_Pieces[i], PIECE_SCALE * Math.Max(1f - shrink, back));
            SetScale(m_Squares[i], pop * (1f - back));
            // Half a sine wave, from 0 to 1 and back: the first sparkle glints from 0.8 to 1.4 s,
            // and each next one 0.08 s later, following the wand from left to right.
            float glint = MathF.Sin(MathF.PI * Phase(s, SHRINK_START - 0.1f + i * 0.08f, SHRINK_END + 0.2f + i * 0.08f));
            SetScale(m_Sparkles[i].rectTransform, 0.4f + glint);
            m_Sparkles[i].alpha = glint;
            m_Sparkles[i].rectTransform.localEulerZ = 90f * glint;
        }
        // The wand swings in over the pieces, waves and leaves.
        float sweep = Phase(s, 0.2f, 1.5f);
        var wand = m_Wand.rectTransform;
        wand.anchoredPosition = new Vector2(-200f + 400f * sweep, 90f + 24f * MathF.Sin(sweep * MathF.PI * 3f));
        wand.localEulerZ = 20f * MathF.Sin(sweep * MathF.PI * 3f);
        // Clear again from 1.6 s, after the sweep has ended at 1.5, so the wand's jump from x =
        // 200 back to -200 at the next pass goes unseen.
        m_Wand.alpha = MathF.Min(Phase(s, 0.2f, 0.4f), 1f - Phase(s, 1.4f, 1.6f));
    }
}
