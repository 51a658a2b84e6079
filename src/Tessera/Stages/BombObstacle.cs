using System.Globalization;
using Tessera.Engine;
using Tessera.Engine.Pooling;
using Tessera.Model;

namespace Tessera.Stages;

/// <summary>A bomb on a filled cell, counting down the turns until it freezes its neighbours.</summary>
public sealed class BombObstacle : TurnBaseObstacle
{
    public WorldText m_CountDownText;
    public Template m_ExplodingTemplate;
    Transform m_Transform;
    // The game's answer to the bomb going off where it stands, given by the cell it is placed on.
    Action m_GoesOff;

    public Transform VTransform => m_Transform ??= transform;

    public void SetLeftTurns(int leftTurns)
    {
        m_LeftTurns = leftTurns;
        m_CountDownText.text = leftTurns.ToString(CultureInfo.InvariantCulture);
    }

    public void SetGoesOff(Action goesOff) => m_GoesOff = goesOff;

    public override void Place()
    {
        base.Place();
        VTransform.localScale = Vector3.One;
    }

    /// <summary>One turn less; at none left the bomb goes off where it stands.</summary>
    public override void NextTurn()
    {
        base.NextTurn();
        SetLeftTurns(StageObstacleRules.TurnsAfterCountdown(m_LeftTurns));
        if (!StageObstacleRules.GoesOff(m_LeftTurns)) return;
        var position = VTransform.position;
        m_GoesOff?.Invoke();
        Pool.Spawn(m_ExplodingTemplate, position);
    }

    /// <summary>A cleared line takes the bomb away harmlessly.</summary>
    public override void Break()
    {
        base.Break();
        Dispose();
    }

    public override void Dispose()
    {
        base.Dispose();
        Pool.Despawn(gameObject);
    }
}
