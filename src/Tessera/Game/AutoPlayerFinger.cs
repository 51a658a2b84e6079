using Tessera.Blocks;
using Tessera.Engine;
using Tessera.Engine.UI;

namespace Tessera.Game;

/// <summary>
/// The bot's finger: it presses on a slot, drags the piece over the board and releases it,
/// one touch a frame, exactly as the mouse would; a button or a booster it taps, down in one
/// frame and up in the next. Touches it queues in a frame arrive with the next one.
/// </summary>
public sealed class AutoPlayerFinger : AutoPlayerHand
{
    enum Phase { Idle, Pressing, Dragging, Releasing, Clicking, Answering }

    // Closer than this, the piece is where it should be and the finger lets go.
    const float k_ArrivedDistance = 0.04f;
    const int k_MaxDragFrames = 600;
    // A press is delivered with the next frame and handled in that frame's update.
    const int k_PressFrames = 3;
    // Under rotate a held piece follows the finger only once the finger has travelled, and a
    // release without travel is a tap that turns it: there a drag goes at least this far, out
    // and back when its target is nearer, or a piece whose held place is already where it
    // should land would never leave its slot.
    const float k_MinTravel = 2f * Block.HAND_MOVING_DISTANCE;

    readonly float m_DragSpeed;
    Phase m_Phase;
    GreedyMove m_Move;
    Vector2 m_Finger;
    Vector2 m_FingerTarget;
    Vector3 m_PieceTarget;
    Vector2? m_Detour;
    int m_Frames;
    bool m_AwaitAnswer;

    /// <summary>The finger travels <paramref name="dragSpeed"/> world units a second (0 moves it in one frame) and rests <paramref name="restFrames"/> after a gesture.</summary>
    public AutoPlayerFinger(float dragSpeed, int restFrames) : base(restFrames) => m_DragSpeed = dragSpeed;

    public override bool isGesturing => m_Phase != Phase.Idle;

    protected override void StepGesture(GameManager game)
    {
        switch (m_Phase)
        {
            case Phase.Pressing: StartDrag(game); break;
            case Phase.Dragging: Drag(game); break;
            case Phase.Releasing: FinishDrop(game); break;
            case Phase.Clicking when m_AwaitAnswer: Touch(m_Finger, TouchPhase.Ended); m_Phase = Phase.Answering; break;
            case Phase.Clicking: Touch(m_Finger, TouchPhase.Ended); m_Phase = Phase.Idle; Rest(); break;
            case Phase.Answering: m_Phase = Phase.Idle; Rest(); break;
        }
    }

    // The finger goes down on the button now and comes up in the next frame.
    public override void Press(GameManager game, Button button) => TapScreen(button.rectTransform.screenRect.center, awaitAnswer: false);

    // A tap on a booster or a piece is answered on its release, which the game reads in the
    // frame after it is let go: the finger waits that frame out, so that the bot's next choice
    // sees the booster tried or the piece turned, not the slots as they were before the tap.
    public override void Tap(GameManager game, AutoPlayerTap tap)
    {
        var target = tap.isBooster
            ? game.m_BoosterController.m_Buttons[tap.index].transform.position
            : game.spawner.GetBlock(tap.index).GetCachedTransform().position;
        TapScreen(ToScreen(target), awaitAnswer: true);
    }

    void TapScreen(Vector2 screen, bool awaitAnswer)
    {
        m_AwaitAnswer = awaitAnswer;
        m_Finger = screen;
        Touch(m_Finger, TouchPhase.Began);
        m_Phase = Phase.Clicking;
    }

    public override void Drop(GameManager game, GreedyMove move)
    {
        m_Move = move;
        m_Finger = ToScreen(game.spawner.GetBlock(move.slot).GetCachedTransform().position);
        Touch(m_Finger, TouchPhase.Began);
        m_Frames = 0;
        m_Phase = Phase.Pressing;
    }

    // Once the press has picked the piece up, it knows its offset from the finger: aim from there.
    void StartDrag(GameManager game)
    {
        if (!game.input.hasSelectedBlock)
        {
            bool waiting = ++m_Frames <= k_PressFrames;
            Touch(m_Finger, waiting ? TouchPhase.Stationary : TouchPhase.Ended);
            if (!waiting) m_Phase = Phase.Idle;
            return;
        }
        if (game.spawner.GetBlock(m_Move.slot) is not { } piece)
        {
            Touch(m_Finger, TouchPhase.Ended);
            m_Phase = Phase.Idle;
            return;
        }
        m_Frames = 0;
        var cell = game.board.GetElement(m_Move.anchorX, m_Move.anchorY).transform.position;
        var firstSquareOffset = piece.GetAllElementTransforms()[0].localPosition;
        m_PieceTarget = cell - firstSquareOffset;
        var offset = piece.targetPosition - ToWorld(m_Finger);
        m_FingerTarget = ToScreen(m_PieceTarget - offset);
        var fingerWorld = ToWorld(m_Finger);
        m_Detour = piece is Block { isRotateMode: true } && Vector3.Distance(fingerWorld, ToWorld(m_FingerTarget)) < k_MinTravel
            ? ToScreen(fingerWorld + new Vector3(0f, k_MinTravel, 0f))
            : null;
        m_Phase = Phase.Dragging;
        Drag(game);
    }

    void Drag(GameManager game)
    {
        if (game.spawner.GetBlock(m_Move.slot) is not { } piece)
        {
            m_Phase = Phase.Idle;
            return;
        }
        float maxPixels = m_DragSpeed <= 0 ? float.MaxValue : m_DragSpeed / Camera.main.unitsPerPixel * Time.deltaTime;
        var goal = m_Detour ?? m_FingerTarget;
        var delta = goal - m_Finger;
        m_Finger = delta.Length() <= maxPixels ? goal : m_Finger + Vector2.Normalize(delta) * maxPixels;
        if (m_Finger == m_Detour) m_Detour = null;
        bool arrived = m_Detour == null && m_Finger == m_FingerTarget && Vector3.Distance(piece.GetCachedTransform().position, m_PieceTarget) < k_ArrivedDistance;
        if (arrived || ++m_Frames > k_MaxDragFrames)
        {
            Touch(m_Finger, TouchPhase.Ended);
            m_Frames = 0;
            m_Phase = Phase.Releasing;
            return;
        }
        Touch(m_Finger, TouchPhase.Moved);
    }

    // The release is delivered this frame and handled in its update, which may come after the
    // bot's own: the slot is looked at a frame later, empty when the drop was accepted.
    void FinishDrop(GameManager game)
    {
        if (m_Frames++ == 0) return;
        m_Phase = Phase.Idle;
        EndDrop(game, m_Move);
    }

    static void Touch(Vector2 screen, TouchPhase phase) => Runtime.Current.Input.QueueTouch(new Touch(0, screen, phase));

    static Vector2 ToScreen(Vector3 world)
    {
        var s = Camera.main.WorldToScreenPoint(world);
        return new Vector2(s.X, s.Y);
    }

    static Vector3 ToWorld(Vector2 screen) => Camera.main.ScreenToWorldPoint(new Vector3(screen, 0)) with { Z = 0 };
}
