using Tessera.Languages;
using Tessera.Core;
using Tessera.Engine;
using Tessera.Engine.Pooling;
using Tessera.Engine.Tweens;
using Tessera.Services;

namespace Tessera.Presentation;

/// <summary>
/// The "+12" that rises from a drop or a line clear, falls back while it fades, and returns
/// itself to the pool, parked off screen.
/// </summary>
public sealed class FloatingScore : BaseBehaviour
{
    public static readonly Vector3 CACHED_ROOT_POSITION = new(1000f, 1000f, 0f);
    public const string SHOW_SEQUENCE_ID = "floating_score_show_sequence";

    const float RISE_HEIGHT = 2f;
    const float RISE_TIME = 0.4f;
    const float FALL_TIME = 0.3f;

    public WorldText m_ScoreText;
    Transform m_Transform;
    Sequence m_Sequence;

    protected override void OnEnable() => m_Transform ??= transform;

    /// <summary>Shows the points at a world position; the piece colour does not change the text.</summary>
    public void Show(Vector3 position, int score, GridElementType type)
    {
        m_Transform ??= transform;
        m_Sequence?.Kill();
        m_Transform.position = position;
        m_ScoreText.text = "+" + Words.Number(score);
        m_ScoreText.alpha = 1f;

        // Targeted at this score alone: when one floating score is destroyed, the others still
        // rising finish and go back to the pool instead of hanging mid-air.
        m_Sequence = Tweens.Sequence().SetId(SHOW_SEQUENCE_ID).SetTarget(this);
        m_Sequence.Append(m_Transform.MoveYTo(position.Y + RISE_HEIGHT, RISE_TIME).SetEase(Ease.OutQuad));
        m_Sequence.Append(m_Transform.MoveYTo(position.Y, FALL_TIME).SetEase(Ease.InQuad));
        m_Sequence.Insert(RISE_TIME, m_ScoreText.FadeTo(0f, FALL_TIME));
        m_Sequence.OnComplete(Park);
    }

    void Park()
    {
        m_Sequence = null;
        m_ScoreText.text = "";
        m_ScoreText.alpha = 1f;
        m_Transform.position = CACHED_ROOT_POSITION;
        Pool.Despawn(gameObject);
    }
}
