using Tessera.Core;
using Tessera.Engine;
using Tessera.Engine.Pooling;
using Tessera.Engine.Tweens;
using Tessera.Services;

namespace Tessera.Presentation;

// Floating scores and the camera shake, both behind the player's score animation setting.
public sealed partial class GameDisplay
{
    public const string CAMERA_SHAKE_ID = "camera_shake";
    const float SHAKE_TIME = 0.3f;

    public void ShowFloatingScore(Vector3 position, int score, GridElementType type)
    {
        if (!PrefsUtils.GetBool(Consts.PREFS_SHOW_SCORE_ANIMATION, true)) return;
        Pool.Spawn<FloatingScore>(m_FloatingScoreTemplate, CACHED_ROOT_POSITION).Show(position, score, type);
    }

    /// <summary>Shakes the camera for a clear of two lines or more, harder the more lines; no flow calls it.</summary>
    public void ShakeCamera(int brokenLines)
    {
        if (brokenLines <= 1 || !PrefsUtils.GetBool(Consts.PREFS_SHOW_SCORE_ANIMATION, true)) return;
        var (strength, vibrato) = brokenLines switch
        {
            2 => (0.1f, 20),
            3 => (0.115f, 25),
            _ => (0.13f, 30),
        };
        // A shake still running ends first, so the camera always comes back to where it rests.
        Tweens.Kill(CAMERA_SHAKE_ID, complete: true);
        var camera = m_Camera.transform;
        var rest = camera.position;
        Tweens.To(() => 0f, p => camera.position = rest + ShakeOffset(p, strength, vibrato), 1f, SHAKE_TIME)
            .SetEase(Ease.Linear)
            .SetId(CAMERA_SHAKE_ID)
            .SetTarget(camera)
            .OnKill(() => camera.position = rest);
    }

    // A steady back-and-forth along the diagonal of the strength, vibrato swings a second,
    // fading out over the shake; no randomness.
    static Vector3 ShakeOffset(float progress, float strength, int vibrato)
    {
        float swings = vibrato * SHAKE_TIME;
        float amount = strength * (1f - progress) * MathF.Sin(MathF.PI * swings * progress);
        return new Vector3(amount, amount, 0f);
    }
}
