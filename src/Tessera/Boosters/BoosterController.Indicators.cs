using Tessera.Presentation;
using Tessera.Blocks;
using Tessera.Engine;
using Tessera.Engine.Pooling;
using Tessera.Engine.Tweens;
using Tessera.Services;
using Tessera.Settings;

namespace Tessera.Boosters;

// The spinning indicators on the pieces that a tap turns while the rotate booster is tried.
public sealed partial class BoosterController
{
    const float ROTATE_ANIMATION_TIME = 2f;

    readonly List<Transform> m_RotateAnimations = new(BlockSpawner.SLOT_COUNT);

    public IReadOnlyList<Transform> rotateAnimations => m_RotateAnimations;

    void AddRotateAnimations()
    {
        for (int i = 0; i < BlockSpawner.SLOT_COUNT; i++)
        {
            if (m_BlockSpawner.GetBlock(i) is not Block block) continue;
            var indicator = Pool.Spawn(m_BoosterRotateAnimationTemplate, block.GetCachedTransform().position, 0f, transform).transform;
            indicator.localEulerZ = 0f;
            // Under reduced motion the ring round a turnable piece stands still.
            if (!Comfort.reducedMotion)
                indicator.RotateTo(-360f, ROTATE_ANIMATION_TIME).SetEase(Ease.Linear).SetLoops(-1).SetId(BoosterConstants.ROTATE_ANIMATION_ID);
            m_RotateAnimations.Add(indicator);
        }
    }

    void RemoveRotateAnimations()
    {
        // The tweens loop forever, so they are stopped before their objects go back to the pool.
        Tweens.Kill(BoosterConstants.ROTATE_ANIMATION_ID);
        foreach (var indicator in m_RotateAnimations) Pool.Despawn(indicator.gameObject);
        m_RotateAnimations.Clear();
    }
}
