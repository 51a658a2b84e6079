using Tessera.Core;
using Tessera.Engine;
using Tessera.Engine.UI;
using Tessera.Presentation;
using Tessera.Services;
using static Tessera.Screens.ScreenParts;
using Tessera.Resources;

namespace Tessera.Boosters;

/// <summary>
/// A small scene of a booster at work that loops in the unlock popup while it is active. Each
/// scene poses its pictures for a moment of its loop; the loop starts over whenever the scene
/// is shown again.
/// </summary>
public abstract class BoosterTutorialScene : BaseBehaviour
{
    /// <summary>The side of one tile of the scenes, in canvas units.</summary>
    public const float TILE = 52f;

    float m_Time;
    int m_Loop;

    /// <summary>Seconds one pass of the scene lasts.</summary>
    protected abstract float loopTime { get; }

    /// <summary>Poses the scene <paramref name="seconds"/> into pass number <paramref name="loop"/>.</summary>
    protected abstract void Pose(int loop, float seconds);

    protected override void OnEnable()
    {
        m_Time = 0f;
        m_Loop = 0;
        Pose(0, 0f);
    }

    protected override void Update()
    {
        m_Time += Time.deltaTime;
        while (m_Time >= loopTime)
        {
            m_Time -= loopTime;
            m_Loop++;
        }
        Pose(m_Loop, m_Time);
    }

    /// <summary>How far through the span from <paramref name="from"/> to <paramref name="to"/>, from 0 to 1.</summary>
    protected static float Phase(float s, float from, float to) => Mathf.Clamp01((s - from) / (to - from));

    protected static RectTransform Tile(Transform parent, GridElementType type, Vector2 position) =>
        Ornament("Tile", parent, SpriteKeys.Cell(type), Color.white, position, new Vector2(TILE, TILE)).rectTransform;

    protected static void SetScale(RectTransform rect, float scale) => rect.localScale = new Vector3(scale, scale, 1f);
}
