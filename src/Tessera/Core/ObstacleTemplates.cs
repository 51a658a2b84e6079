/*
 * Builds the object trees of a cell's two obstacles in code and wraps each builder in a pooling
 * template. Each Create method first makes the template of the effect, then the obstacle's
 * template, whose builder captures it and hands it to the obstacle's component. What differs from
 * cell to cell, such as a bomb's turns and the callbacks, is left to GridCell, which sets it after
 * spawning.
 */
using Tessera.Engine;
using Tessera.Engine.Pooling;
using Tessera.Stages;
using Tessera.Resources;

namespace Tessera.Core;

/// <summary>
/// Builds the ice and the bomb that sit on a cell, and their effects: frosty shards when ice
/// breaks, and a hot burst when a bomb goes off.
/// </summary>
public static class ObstacleTemplates
{
    const int ICE_SHARD_COUNT = 10;
    const int EXPLOSION_SPARK_COUNT = 22;
    const float COUNTDOWN_SIZE = 0.42f;
    // The count sits on the bomb's body, below its fuse.
    static readonly Vector3 s_CountDownOffset = new(0f, -0.1f, 0f);
    static readonly Color s_IceShardColor = Color.FromHex("#BFEFFF");
    static readonly Color s_ExplosionColor = Color.FromHex("#FF9A2E");
    static readonly Color s_CountDownOutline = Color.FromHex("#12152A");
    static readonly Vector3 s_ExplosionScale = new(1.8f, 1.8f, 1f);

    public static Template CreateIceTemplate()
    {
        // Made outside the builder below, so that all ice built from one template shares this one
        // shard template instead of each piece making its own.
        var shards = new Template("IceBreak", () => CellTemplates.BuildBurst("IceBreak", s_IceShardColor, ICE_SHARD_COUNT));
        return new Template("Ice", () => BuildIce(shards));
    }

    public static Template CreateBombTemplate()
    {
        var explosion = new Template("BombExplosion", BuildExplosion);
        return new Template("Bomb", () => BuildBomb(explosion));
    }

    static GameObject BuildIce(Template shards)
    {
        var go = CellTemplates.NewPooledObject("Ice");
        var ice = go.AddComponent<IceObstacle>();
        ice.m_IceRenderer = CellTemplates.AddSprite(go.transform, "Ice", new Sprite(SpriteKeys.CELL_ICE), CellTemplates.OBSTACLE_SORTING_ORDER);
        ice.m_BreakEffectTemplate = shards;
        return go;
    }

    static GameObject BuildBomb(Template explosion)
    {
        var go = CellTemplates.NewPooledObject("Bomb");
        var bomb = go.AddComponent<BombObstacle>();
        CellTemplates.AddSprite(go.transform, "Bomb", new Sprite(SpriteKeys.CELL_BOMB), CellTemplates.OBSTACLE_SORTING_ORDER);
        // A child of its own, so that the offset moves the count without moving the bomb's sprite.
        var count = new GameObject("CountDown");
        count.transform.SetParent(go.transform, false);
        count.transform.localPosition = s_CountDownOffset;
        var text = count.AddComponent<WorldText>();
        text.fontSize = COUNTDOWN_SIZE;
        text.bold = true;
        text.color = Color.white;
        text.outlineColor = s_CountDownOutline;
        text.sortingOrder = CellTemplates.EFFECT_SORTING_ORDER;
        // No number is set here: GridCell.PlaceBombObstacle passes the turns through SetLeftTurns
        // once the bomb is spawned.
        bomb.m_CountDownText = text;
        bomb.m_ExplodingTemplate = explosion;
        return go;
    }

    static GameObject BuildExplosion()
    {
        var go = CellTemplates.BuildBurst("BombExplosion", s_ExplosionColor, EXPLOSION_SPARK_COUNT);
        // BuildBurst takes no size, so the root is scaled afterwards: 1.8 times in x and y, with z
        // left at 1.
        go.transform.localScale = s_ExplosionScale;
        return go;
    }
}
