using Tessera.Engine;
using Tessera.Engine.UI;

namespace Tessera.Game;

/// <summary>
/// The bot's hand on the keyboard alone: a piece it picks with its number key, carries with
/// the arrows a cell a key and drops with Enter once it lies on its cell; a booster it chooses
/// with Q, W or E and a piece it turns with R; a button it reaches with Tab through the focus
/// ring and presses with Enter (on the map, where no ring is, Enter plays the current stage).
/// A key it queues in a frame arrives with the next, and the game answers in that frame after
/// the bot has looked: so the bot waits two frames after a key before it reads the answer.
/// </summary>
public sealed class AutoPlayerKeyboard : AutoPlayerHand
{
    enum Phase { Idle, Picking, Carrying, Dropping, Focusing, Turning }

    static readonly Key[] SLOT_KEYS = { Key.Digit1, Key.Digit2, Key.Digit3 };
    static readonly Key[] BOOSTER_KEYS = { Key.Q, Key.W, Key.E };
    /// <summary>The fewest frames from a key to the frame that sees what it did.</summary>
    const int k_AnswerFrames = 2;
    // A gesture that gets no answer is given up after this many frames.
    const int k_MaxFrames = 600;

    readonly int m_FramesPerKey;
    Phase m_Phase;
    GreedyMove m_Move;
    Button m_Button;
    int m_Slot;
    int m_Wait;
    int m_Frames;

    /// <summary>
    /// About as fast as the finger: a key per cell that the finger, at <paramref name="dragSpeed"/>
    /// world units a second, would take to cross (0: as fast as the game answers).
    /// </summary>
    public AutoPlayerKeyboard(float dragSpeed, int restFrames) : base(restFrames) =>
        m_FramesPerKey = dragSpeed <= 0 ? k_AnswerFrames : Math.Max(k_AnswerFrames, (int)MathF.Round(60f / dragSpeed));

    public override bool isGesturing => m_Wait > 0 || m_Phase != Phase.Idle;

    protected override void StepGesture(GameManager game)
    {
        if (m_Wait > 0 && --m_Wait > 0) return;
        if (m_Phase != Phase.Idle && ++m_Frames > k_MaxFrames)
        {
            GiveUp(game);
            return;
        }
        switch (m_Phase)
        {
            case Phase.Picking: Pick(game); break;
            case Phase.Carrying: Carry(game); break;
            case Phase.Dropping: FinishDrop(game); break;
            case Phase.Focusing: Focus(game); break;
            case Phase.Turning: Turn(game); break;
        }
    }

    public override void Press(GameManager game, Button button)
    {
        m_Button = button;
        Begin(Phase.Focusing);
        Focus(game);
    }

    public override void Tap(GameManager game, AutoPlayerTap tap)
    {
        if (tap.isBooster)
        {
            PressKey(BOOSTER_KEYS[tap.index]);
            Rest();
            return;
        }
        m_Slot = tap.index;
        Begin(Phase.Turning);
        Turn(game);
    }

    public override void Drop(GameManager game, GreedyMove move)
    {
        m_Move = move;
        m_Slot = move.slot;
        Begin(Phase.Picking);
        Pick(game);
    }

    void Begin(Phase phase)
    {
        m_Phase = phase;
        m_Frames = 0;
    }

    void PressKey(Key key)
    {
        Runtime.Current.Input.QueueKeyDown(key);
        m_Wait = m_FramesPerKey;
    }

    // Through the ring to the button, then Enter; where no screen takes the keys, Enter is the map's play.
    void Focus(GameManager game)
    {
        var focus = game.display.m_KeyFocus;
        if (focus.hasScope && focus.focused != m_Button && focus.scope.Contains(m_Button))
        {
            PressKey(Key.Tab);
            return;
        }
        if (!focus.hasScope || focus.focused == m_Button) PressKey(Key.Enter);
        m_Phase = Phase.Idle;
        Rest();
    }

    void Pick(GameManager game)
    {
        if (game.keys.heldSlot == m_Slot)
        {
            m_Phase = m_Phase == Phase.Turning ? Phase.Turning : Phase.Carrying;
            Carry(game);
            return;
        }
        PressKey(SLOT_KEYS[m_Slot]);
    }

    // One arrow a key along x first, then along y; on the cell, Enter once the piece has settled there.
    void Carry(GameManager game)
    {
        var keys = game.keys;
        if (keys.heldSlot != m_Slot)
        {
            m_Phase = Phase.Idle;
            return;
        }
        var cursor = keys.cursor;
        int dx = m_Move.anchorX - cursor.x, dy = m_Move.anchorY - cursor.y;
        if (dx != 0) PressKey(dx < 0 ? Key.Left : Key.Right);
        else if (dy != 0) PressKey(dy < 0 ? Key.Down : Key.Up);
        else if (keys.isSettled)
        {
            PressKey(Key.Enter);
            m_Phase = Phase.Dropping;
        }
    }

    // The game has answered once the drop it was asked for is no longer waiting; a piece it
    // refused goes back, so the bot's next look finds the slots as they were.
    void FinishDrop(GameManager game)
    {
        var keys = game.keys;
        if (keys.isDropAsked) return;
        m_Phase = Phase.Idle;
        if (keys.heldSlot == m_Slot) PressKey(Key.Backspace);
        EndDrop(game, m_Move);
    }

    // Under rotate: the piece in hand first, then R turns it where it lies.
    void Turn(GameManager game)
    {
        if (game.keys.heldSlot != m_Slot)
        {
            PressKey(SLOT_KEYS[m_Slot]);
            return;
        }
        PressKey(Key.R);
        m_Phase = Phase.Idle;
        Rest();
    }

    void GiveUp(GameManager game)
    {
        if (game.keys.heldSlot >= 0) PressKey(Key.Backspace);
        m_Phase = Phase.Idle;
    }
}
