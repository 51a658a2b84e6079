/*
 * Builds a 5 by 5 board with a bomb, two beams and a flash, then replays the blast in a repeating
 * cycle. Build creates every part once and stores those that move in fields. Pose works out their
 * whole look from the time s within the cycle and keeps nothing between calls, so Build must have
 * filled the fields before the first Pose.
 */
using Tessera.Core;
using Tessera.Engine;
using Tessera.Engine.Tweens;
using Tessera.Engine.UI;
using Tessera.Presentation;
using static Tessera.Screens.ScreenParts;
using Tessera.Resources;

namespace Tessera.Boosters;

/// <summary>The bomb booster at work: a bomb drops on a small board and blasts its row and its column clean.</summary>
public sealed class BombTutorialScene : BoosterTutorialScene
{
    const int SIZE = 5;
    const int CENTRE = 2;
    const float LOOP = 3f;
    /// <summary>
    /// These bounds must rise in order and stay within LOOP: the bomb falls until 0.6, the blast
    /// fades by 1.1, the cleared cells stay empty until 2.4 and are back at 2.8.
    /// </summary>
    const float DROP_END = 0.6f;
    const float BLAST_END = 1.1f;
    const float BACK_START = 2.4f;
    const float BACK_END = 2.8f;
    const float DROP_HEIGHT = 120f;
    // Which cells of the small board are filled, row by row from the top.
    static readonly string[] s_Board = { "##.##", "#.###", "####.", ".####", "##.##" };
    static readonly GridElementType[] s_Colours =
        { GridElementType.Blue, GridElementType.Yellow, GridElementType.Pink, GridElementType.Cyan, GridElementType.Purple };

    /// <summary>
    /// Indexed [x, y] with y 0 at the top; a cell that s_Board leaves empty stays null.
    /// </summary>
    RectTransform[,] m_Tiles;
    RectTransform m_Bomb;
    Image m_Flash;
    Image m_RowBeam;
    Image m_ColumnBeam;

    protected override float loopTime => LOOP;

    public static BombTutorialScene Build(Transform parent)
    {
        var root = Node("Bomb Scene", parent, CENTER, Vector2.Zero, Vector2.Zero);
        // Shown only in the popup, which wakes it.
        root.gameObject.SetActive(false);
        var scene = root.gameObject.AddComponent<BombTutorialScene>();
        scene.m_Tiles = new RectTransform[SIZE, SIZE];
        for (int y = 0; y < SIZE; y++)
            for (int x = 0; x < SIZE; x++)
            {
                // Centres the board on the root, so cell (2, 2) is at zero, where the bomb lands,
                // and row 0 is two tiles up.
                var position = new Vector2(x - CENTRE, CENTRE - y) * TILE;
                Ornament("Slot", root, SpriteKeys.CELL_SLOT, Color.white, position, new Vector2(TILE, TILE));
                if (s_Board[y][x] == '#') scene.m_Tiles[x, y] = Tile(root, s_Colours[(x + y) % s_Colours.Length], position);
            }
        // Reaches 20 units past the board at both ends.
        float length = SIZE * TILE + 40f;
        scene.m_RowBeam = Ornament("Row Beam", root, SpriteKeys.FX_BEAM, Color.white, Vector2.Zero, new Vector2(length, TILE));
        scene.m_ColumnBeam = Ornament("Column Beam", root, SpriteKeys.FX_BEAM, Color.white, Vector2.Zero, new Vector2(length, TILE));
        scene.m_ColumnBeam.rectTransform.localEulerZ = 90f;
        scene.m_Flash = Ornament("Flash", root, SpriteKeys.MAP_GLOW, Color.FromHex("#FFD27A"), Vector2.Zero, new Vector2(160f, 160f));
        scene.m_Bomb = Ornament("Bomb", root, SpriteKeys.BOOSTER_ICON_BOMB, Color.white, Vector2.Zero, new Vector2(TILE * 1.3f, TILE * 1.3f)).rectTransform;
        return scene;
    }

    protected override void Pose(int loop, float s)
    {
        float drop = Easing.Evaluate(Ease.InQuad, Phase(s, 0f, DROP_END));
        m_Bomb.anchoredPosition = new Vector2(0f, DROP_HEIGHT * (1f - drop));
        m_Bomb.gameObject.SetActive(s < DROP_END);

        float blast = Phase(s, DROP_END, BLAST_END);
        // Before the landing blast has not begun, and the formula alone would show the beams and
        // flash at full strength.
        float fading = s < DROP_END ? 0f : (1f - blast) * (1f - blast);
        m_Flash.alpha = fading;
        SetScale(m_Flash.rectTransform, 0.6f + blast);
        m_RowBeam.alpha = fading;
        m_ColumnBeam.alpha = fading;

        // The blasted row and column go at once; the board fills back for the next pass.
        float blasted = s < DROP_END || s >= BACK_END ? 1f : Easing.Evaluate(Ease.OutBack, Phase(s, BACK_START, BACK_END));
        // Just the filled cells of row 2 and column 2 shrink, six tiles in all.
        for (int y = 0; y < SIZE; y++)
            for (int x = 0; x < SIZE; x++)
            {
                var tile = m_Tiles[x, y];
                if (tile == null) continue;
                SetScale(tile, x == CENTRE || y == CENTRE ? blasted : 1f);
            }
    }
}
