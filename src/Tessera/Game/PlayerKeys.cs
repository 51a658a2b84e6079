using Tessera.Blocks;
using Tessera.Boosters;
using Tessera.Core;
using Tessera.Engine;
using Tessera.Services;

namespace Tessera.Game;

/// <summary>
/// The keyboard in a game, on top of the finger: every key goes through the game manager's own
/// drag and booster operations, so that a piece picked with a key lifts, shows its shadow and
/// the lines it would clear, drops and goes back exactly as a dragged one does. 1, 2, 3 or Tab
/// pick a piece and set it on the board (so do Enter and Space with nothing in hand), the
/// arrows move it a cell at a time, Enter or Space drops it (where the rules refuse it, it shakes and stays in hand), Backspace puts it back;
/// R turns a piece while the rotate booster is tried, and Q, W, E choose the boosters.
/// The keys are heard while the game takes touches, has the focus, and no screen over it takes the keys. A
/// finger that goes down sends a piece in the keys' hand home first, and while it is down the
/// keys leave the pieces alone: only one piece is ever held. Split by concern: the keys here,
/// the hand that holds the piece in <c>PlayerKeys.Hand.cs</c>.
/// </summary>
public sealed partial class PlayerKeys : BaseBehaviour
{
    static readonly Key[] SLOT_KEYS = { Key.Digit1, Key.Digit2, Key.Digit3 };
    static readonly Key[] BOOSTER_KEYS = { Key.Q, Key.W, Key.E };

    /// <summary>The screens over the game; while one of them takes the keys, the game does not hear them.</summary>
    public Screens.KeyFocus m_Focus;

    // With no piece in its hand and no key, the keyboard has nothing to do.
    protected override bool isAtRest => m_HeldSlot < 0 && !Input.anyKey;

    protected override void Update()
    {
        if (!GameManager.s_InstanceExists) return;
        var game = GameManager.Instance;
        ForgetLostHold(game);
        if (!HearsKeys(game) || FingerTakesOver(game)) return;
        bool holding = m_HeldSlot >= 0;
        ReadSlotKeys(game, holding);
        ReadHandKeys(game, holding);
        ReadBoosterKeys(game);
        if (m_HeldSlot >= 0) FollowHeldPiece(game);
    }

    /// <summary>Focus coming back sends every piece home (the game manager does it); the hand lets go of its piece.</summary>
    protected override void OnApplicationFocus(bool hasFocus)
    {
        if (hasFocus) Forget();
    }

    // An ad card over the game holds the focus even before its way out answers.
    bool HearsKeys(GameManager game) =>
        game.state == GameState.Playing && game.input.m_CanTouch && Application.isFocused && (m_Focus == null || !m_Focus.hasScope);

    // A finger on the game is the player's hand now: the keys' piece goes home before the
    // finger's press is handled (the keys are heard before the finger in every frame).
    bool FingerTakesOver(GameManager game)
    {
        if (game.input.currentTouchState == FingerTouchState.RELEASED && !AnyFingerWentDown()) return false;
        if (m_HeldSlot >= 0) PutBack(game);
        return true;
    }

    static bool AnyFingerWentDown()
    {
        for (int i = 0; i < Input.touchCount; i++)
            if (Input.GetTouch(i).phase == TouchPhase.Began) return true;
        return false;
    }

    // With nothing in hand, the drop key picks the next piece: a gamepad's A alone picks and drops.
    void ReadSlotKeys(GameManager game, bool holding)
    {
        for (int slot = 0; slot < SLOT_KEYS.Length; slot++)
            if (Input.GetKeyDown(SLOT_KEYS[slot])) Pick(game, slot);
        bool next = Input.GetKeyDownOrRepeat(Key.Tab) || (!holding && m_HeldSlot < 0 && DropKeyDown());
        if (next && NextMovableSlot(game, m_HeldSlot >= 0 ? m_HeldSlot : m_LastSlot) is { } slotAfter) Pick(game, slotAfter);
    }

    static bool DropKeyDown() => Input.GetKeyDown(Key.Enter) || Input.GetKeyDown(Key.Space);

    // A piece picked in this frame is not dropped by the key that picked it.
    void ReadHandKeys(GameManager game, bool holding)
    {
        if (Input.GetKeyDown(Key.R)) Turn(game);
        if (m_HeldSlot < 0) return;
        // The right button puts the keys' piece back as it does a dragged one.
        if (Input.secondaryClick)
        {
            PutBack(game);
            return;
        }
        var step = ArrowStep();
        if (step.x != 0 || step.y != 0) MoveBy(game, step);
        if (holding && DropKeyDown()) m_DropAsked = true;
        if (Input.GetKeyDown(Key.Backspace)) PutBack(game);
    }

    static GridCoordinate ArrowStep()
    {
        int x = 0, y = 0;
        if (Input.GetKeyDownOrRepeat(Key.Left)) x--;
        if (Input.GetKeyDownOrRepeat(Key.Right)) x++;
        if (Input.GetKeyDownOrRepeat(Key.Down)) y--;
        if (Input.GetKeyDownOrRepeat(Key.Up)) y++;
        return new GridCoordinate(x, y);
    }

    // The booster buttons are there to be tapped only in stage mode; a piece in hand goes home
    // first, as a finger would have to let go of it to tap a button.
    void ReadBoosterKeys(GameManager game)
    {
        if (game.gameMode != GameMode.SURVIVAL || game.m_BoosterContainer == null || !game.m_BoosterContainer.gameObject.activeInHierarchy) return;
        for (int i = 0; i < BOOSTER_KEYS.Length; i++)
        {
            if (!Input.GetKeyDown(BOOSTER_KEYS[i])) continue;
            if (m_HeldSlot >= 0) PutBack(game);
            game.SelectBooster(i);
        }
    }

    /// <summary>The first slot after <paramref name="after"/>, going round, whose piece can be picked up; none when no other can.</summary>
    static int? NextMovableSlot(GameManager game, int after)
    {
        for (int i = 1; i <= BlockSpawner.SLOT_COUNT; i++)
        {
            int slot = ((after + i) % BlockSpawner.SLOT_COUNT + BlockSpawner.SLOT_COUNT) % BlockSpawner.SLOT_COUNT;
            if (slot != after && IsMovable(game.spawner.GetBlock(slot))) return slot;
        }
        return null;
    }

    static bool IsMovable(IBlock piece) => piece != null && piece.CanMove();

    /// <summary>
    /// Under rotate a turn is a tap on the piece: the one in hand, else the one under the
    /// mouse's pointer, else the slot picked last.
    /// </summary>
    void Turn(GameManager game)
    {
        if (game.m_BoosterController?.triedBooster != BoosterType.ROTATE) return;
        int pointed = m_HeldSlot < 0 && Input.pointerPresent && game.input != null ? game.input.SlotAt(Input.pointerPosition) : -1;
        int slot = m_HeldSlot >= 0 ? m_HeldSlot : pointed >= 0 ? pointed : IsMovable(game.spawner.GetBlock(m_LastSlot)) ? m_LastSlot : NextMovableSlot(game, -1) ?? -1;
        if (slot < 0 || game.spawner.GetBlock(slot) is not Block { isRotateMode: true } piece) return;
        bool inHand = m_HeldSlot == slot;
        Forget();
        var at = piece.GetCachedTransform().position;
        game.SelectBlock(slot, at);
        game.UnselectBlock(slot, at, true);
        m_LastSlot = slot;
        // Turned in hand, it stays in hand, where it was.
        if (inHand) Pick(game, slot);
    }
}
