/*
 * Supplies the recipes for the objects that boosters draw on the board, each a Template around a
 * delegate that takes one object from NewPooledObject and adds its sprites and behaviours. The
 * bomb's recipe carries a second one: BuildBlast, with Beam and AddSparks as helpers, makes the
 * blast, and its template is handed to BlockBomb. The class holds no changing state; what the
 * recipes share is a set of sorting orders, set relative to those of cells and pieces, which
 * decide what covers what.
 */
using Tessera.Blocks;
using Tessera.Core;
using Tessera.Engine;
using Tessera.Engine.Pooling;
using Tessera.Presentation;
using Tessera.Resources;

namespace Tessera.Boosters;

/// <summary>
/// The pooled objects of the boosters: the bomb piece and its explosion, the ring spinning on a
/// piece a tap turns, and the mark on a cell the bomb would blast.
/// </summary>
public static class BoosterTemplates
{
    /// <summary>The marks lie on the cells and their obstacles, under the pieces.</summary>
    public const int MARKER_SORTING_ORDER = CellTemplates.EFFECT_SORTING_ORDER + 1;
    /// <summary>The spinning ring lies just under the squares of the piece it turns.</summary>
    public const int INDICATOR_SORTING_ORDER = Block.SORTING_ORDER_NORMAL - 1;
    /// <summary>
    /// Blasts draw over even a selected piece. Within one, the beams take this order, the ring and
    /// the sparks the next, and the flash the one above those.
    /// </summary>
    const int BLAST_SORTING_ORDER = Block.SORTING_ORDER_SELECTED + 1;
    const float INDICATOR_SIZE = 2.3f;
    const float BOMB_SIZE = 1.3f;
    const float BOMB_GLOW_SIZE = 2.2f;
    const float BLAST_DURATION = 3f;
    /// <summary>
    /// Half a beam spans GRID_SIZE cells. The farthest board edge lies at most GRID_SIZE - 0.5
    /// cells from a cell's centre, so a beam centred on a cell crosses the whole board wherever
    /// that cell is.
    /// </summary>
    const float BEAM_LENGTH = 2f * Board.GRID_SIZE;
    const int BLAST_SPARK_COUNT = 28;
    static readonly Color s_BombGlowColor = Color.FromHex("#FF8A3C").WithAlpha(0.55f);
    static readonly Color s_BlastColor = Color.FromHex("#FFB347");
    static readonly Color s_BeamColor = Color.FromHex("#FFE7B0");
    static readonly Color s_FlashColor = Color.FromHex("#FFF3D6");

    public static Template CreateRotateIndicatorTemplate() => new("BoosterRotateIndicator", () =>
    {
        var go = CellTemplates.NewPooledObject("BoosterRotateIndicator");
        var renderer = go.AddComponent<SpriteRenderer>();
        renderer.sprite = new Sprite(SpriteKeys.BOOSTER_ROTATE_INDICATOR, INDICATOR_SIZE, INDICATOR_SIZE);
        renderer.sortingOrder = INDICATOR_SORTING_ORDER;
        return go;
    });

    public static Template CreateBombHighlightCellTemplate() => new("BoosterBombHighlightCell", () =>
    {
        var go = CellTemplates.NewPooledObject("BoosterBombHighlightCell");
        var renderer = go.AddComponent<SpriteRenderer>();
        renderer.sprite = new Sprite(SpriteKeys.BOOSTER_BLAST_MARKER);
        renderer.sortingOrder = MARKER_SORTING_ORDER;
        // The initializer fills both references before AddComponent receives the component.
        go.AddComponent(new BoosterBombHighlightCell { m_Renderer = renderer, m_Transform = go.transform });
        return go;
    });

    /// <summary>The bomb piece: one square, a lit bomb in a warm glow.</summary>
    public static Template CreateBlockBombTemplate()
    {
        // Made outside the delegate, so the bombs it builds share one blast template; made inside,
        // each bomb would carry a template of its own.
        var blast = new Template("BombBlast", BuildBlast);
        return new Template("BlockBomb", () =>
        {
            var go = CellTemplates.NewPooledObject("BlockBomb");
            go.AddComponent<BlockMovement>();
            var square = new GameObject("Element");
            square.transform.SetParent(go.transform, false);
            // The glow hangs on the square, not on the piece: every child of the piece is a square.
            CellTemplates.AddSprite(square.transform, "Glow", new Sprite(SpriteKeys.MAP_GLOW, BOMB_GLOW_SIZE, BOMB_GLOW_SIZE), BlockBomb.SORTING_ORDER - 1)
                .color = s_BombGlowColor;
            var body = square.AddComponent<SpriteRenderer>();
            body.sprite = new Sprite(SpriteKeys.BOOSTER_ICON_BOMB, BOMB_SIZE, BOMB_SIZE);
            body.sortingOrder = BlockBomb.SORTING_ORDER;
            go.AddComponent(new BlockBomb { m_ExplodingTemplate = blast });
            return go;
        });
    }

    static GameObject BuildBlast()
    {
        var go = CellTemplates.NewPooledObject("BombBlast");
        var effect = go.AddComponent<BombBlastEffect>();
        effect.m_RowBeam = Beam(go.transform, "Row Beam", 0f);
        effect.m_ColumnBeam = Beam(go.transform, "Column Beam", 90f);
        effect.m_Ring = CellTemplates.AddSprite(go.transform, "Ring", new Sprite(SpriteKeys.FX_RING), BLAST_SORTING_ORDER + 1);
        effect.m_Ring.color = s_BlastColor;
        effect.m_Flash = CellTemplates.AddSprite(go.transform, "Flash", new Sprite(SpriteKeys.MAP_GLOW, 2.6f, 2.6f), BLAST_SORTING_ORDER + 2);
        effect.m_Flash.color = s_FlashColor;
        AddSparks(go);
        // This delay has to outlast the sparks, which live up to 1.1 seconds, or they would vanish
        // in mid-flight.
        go.AddComponent(new AutoDespawn { m_Duration = BLAST_DURATION });
        return go;
    }

    /// <summary>
    /// Row and column use the same sprite: at angle 0 it lies along the row, and a turn of 90
    /// degrees stands it along the column.
    /// </summary>
    static SpriteRenderer Beam(Transform parent, string name, float angle)
    {
        var beam = CellTemplates.AddSprite(parent, name, new Sprite(SpriteKeys.FX_BEAM, BEAM_LENGTH, 1f), BLAST_SORTING_ORDER);
        beam.transform.localEulerZ = angle;
        beam.color = s_BeamColor;
        return beam;
    }

    static void AddSparks(GameObject go)
    {
        var sparks = go.AddComponent<ParticleEmitter>();
        sparks.sprite = new Sprite(SpriteKeys.FX_SPARK);
        sparks.sortingOrder = BLAST_SORTING_ORDER + 1;
        sparks.playOnEnable = true;
        sparks.burstCount = BLAST_SPARK_COUNT;
        sparks.minLifetime = 0.4f;
        sparks.maxLifetime = 1.1f;
        sparks.minSpeed = 3f;
        sparks.maxSpeed = 7f;
        sparks.shapeRadius = 0.3f;
        // Bends the sparks' paths into arcs: one thrown straight up at 3 units a second tops out
        // after 0.5 seconds, 0.75 units up, and then falls.
        sparks.gravity = new Vector2(0f, -6f);
        sparks.startSize = 0.7f;
        sparks.endSize = 0.05f;
        sparks.startColor = s_BlastColor;
        sparks.endColor = Color.white.WithAlpha(0f);
        sparks.minAngularSpeed = -360f;
        sparks.maxAngularSpeed = 360f;
        sparks.randomStartRotation = true;
    }
}
