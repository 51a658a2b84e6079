using Tessera.Core;
using Tessera.Engine;
using Tessera.Engine.Pooling;
using Tessera.Engine.Tweens;
using Tessera.Services;
using Tessera.Settings;
using Tessera.Resources;
using Tessera.Presentation;
using Tessera.Map;

namespace Tessera.Game;

// Floating scores, praise words and the camera shake, all behind the player's score animation setting.
public sealed partial class GameDisplay
{
    public const string CAMERA_SHAKE_ID = "camera_shake";
    const float SHAKE_TIME = 0.3f;

    /// <summary>A clear of this many lines or more earns a praise word.</summary>
    public const int PRAISE_MIN_LINES = 2;
    /// <summary>A clear of this many lines or more also shakes the camera, lightly.</summary>
    public const int SHAKE_MIN_LINES = 3;
    /// <summary>The praise pops up this far under the clear's centre, clear of the score rising from it.</summary>
    const float PRAISE_DROP = 1.2f;

    public void ShowFloatingScore(Vector3 position, int score, GridElementType type)
    {
        if (!PrefsUtils.GetBool(Consts.PREFS_SHOW_SCORE_ANIMATION, true)) return;
        Pool.Spawn<FloatingScore>(m_FloatingScoreTemplate, CACHED_ROOT_POSITION).Show(position, score, type);
    }

    /// <summary>
    /// Cheers a clear of several lines: a praise word over the clear for two lines or more, the
    /// better the more lines, and from three lines a light shake of the camera.
    /// </summary>
    public void CelebrateLines(int brokenLines, Vector3 centre)
    {
        if (brokenLines < PRAISE_MIN_LINES || !PrefsUtils.GetBool(Consts.PREFS_SHOW_SCORE_ANIMATION, true)) return;
        ShowPraise(PraiseFor(brokenLines), centre);
        if (brokenLines >= SHAKE_MIN_LINES) ShakeCamera(brokenLines);
    }

    public static HighlightTextType PraiseFor(int brokenLines) => brokenLines switch
    {
        <= 2 => HighlightTextType.GOOD,
        3 => HighlightTextType.COOL,
        _ => HighlightTextType.EXCELLENT,
    };

    // The word stays on the board: sideways it keeps within the board's width, and upwards it
    // keeps inside the board's rows when a game has placed the board.
    void ShowPraise(HighlightTextType type, Vector3 centre)
    {
        var position = centre with { Y = centre.Y - PRAISE_DROP };
        var game = GameManager.s_InstanceExists ? GameManager.Instance : null;
        var board = game?.board;
        if (board != null)
        {
            float middle = board.transform.position.Y, half = Board.GRID_SIZE * Board.BLOCK_SIZE / 2f;
            float lowest = middle - half + SpriteKeys.PRAISE_HEIGHT / 2f;
            float highest = middle + half - SpriteKeys.PRAISE_HEIGHT / 2f - HighlightText.RISE_HEIGHT;
            position.Y = Mathf.Clamp(position.Y, lowest, highest);
        }
        Pool.Spawn<HighlightText>(m_HighlightTextTemplate, HighlightText.CACHED_ROOT_POSITION)
            .Show(type, position, Board.GRID_SIZE * Board.BLOCK_SIZE, game?.highlightTextEffectColorSetting);
    }

    /// <summary>Shakes the camera for a clear of two lines or more, harder the more lines.</summary>
    public void ShakeCamera(int brokenLines)
    {
        // Reduced motion keeps the camera still.
        if (brokenLines <= 1 || !PrefsUtils.GetBool(Consts.PREFS_SHOW_SCORE_ANIMATION, true) || Comfort.reducedMotion) return;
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
