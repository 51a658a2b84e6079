/*
 * Drives KeyboardReader with a fake window keyboard and checks which game keys the engine's Input
 * then reports. Each frame takes two calls in a fixed order: ReadInto moves the queued presses
 * into the runtime's input, and Step makes them visible to Input. The tests cover short taps,
 * repeats of held keys, keypad keys, Alt with Enter, and several presses of one key within a
 * frame. Two of them go on to a whole game, to see a press pause it or move a piece.
 */
using Raylib_cs;
using Tessera.Desktop.Window;
using Tessera.Engine;
using Tessera.Engine.Hosting;

namespace Tessera.Tests.Desktop;

/// <summary>Keys are read as the presses the window layer queued, so a press shorter than a frame still counts.</summary>
public class KeyboardReaderTests
{
    /// <summary>The window layer's keyboard: presses queue up as they happen and are taken in order, 0 when none is left.</summary>
    sealed class QueuedPresses
    {
        readonly Queue<int> m_Pressed = new();

        /// <summary>A press and its release, both between two frames: the key is already up when the frame reads it.</summary>
        public void Tap(KeyboardKey key) => m_Pressed.Enqueue((int)key);

        /// <summary>
        /// No key has the code 0, so it can mark the end of the queue; without it a reader that
        /// drains the queue would not know when to stop.
        /// </summary>
        public int Next() => m_Pressed.Count > 0 ? m_Pressed.Dequeue() : 0;

        /// <summary>The keys held past the system's delay that repeat in the coming frame.</summary>
        public readonly HashSet<KeyboardKey> repeating = new();

        public bool IsRepeated(KeyboardKey key) => repeating.Contains(key);
    }

    [Fact]
    public void A_key_pressed_and_released_within_one_frame_is_down_in_that_frame_only()
    {
        var host = new HeadlessHost();
        var keys = new QueuedPresses();
        var reader = new KeyboardReader(keys.Next, keys.IsRepeated);

        keys.Tap(KeyboardKey.Escape);
        reader.ReadInto(host.Runtime.Input);
        host.Step();
        Assert.True(Input.GetKeyDown(Key.Escape));
        Assert.False(Input.GetKeyDown(Key.Space));

        // The queue is empty now, so this frame must clear the Escape of the last one.
        reader.ReadInto(host.Runtime.Input);
        host.Step();
        Assert.False(Input.GetKeyDown(Key.Escape));
    }

    [Fact]
    public void Every_press_of_a_frame_arrives_and_keys_the_game_does_not_hear_are_passed_over()
    {
        var host = new HeadlessHost();
        var keys = new QueuedPresses();
        keys.Tap(KeyboardKey.A);
        keys.Tap(KeyboardKey.Space);
        // F5, like A above, is a key the game does not hear. Both stand before a key that must
        // still arrive, so a reader that stopped at an unknown key would fail here.
        keys.Tap(KeyboardKey.F5);
        keys.Tap(KeyboardKey.Enter);

        new KeyboardReader(keys.Next, keys.IsRepeated).ReadInto(host.Runtime.Input);
        host.Step();

        Assert.True(Input.GetKeyDown(Key.Space));
        Assert.True(Input.GetKeyDown(Key.Enter));
        Assert.False(Input.GetKeyDown(Key.Escape));
        // Nothing may stay behind in the queue, or it would turn up as a press in a later frame.
        Assert.Equal(0, keys.Next());
    }

    [Fact]
    public void A_held_arrow_repeats_apart_from_its_first_press_and_keys_that_do_not_move_anything_never_repeat()
    {
        var host = new HeadlessHost();
        var keys = new QueuedPresses();
        var reader = new KeyboardReader(keys.Next, keys.IsRepeated);

        keys.Tap(KeyboardKey.Left);
        reader.ReadInto(host.Runtime.Input);
        host.Step();
        Assert.True(Input.GetKeyDown(Key.Left));
        Assert.True(Input.GetKeyDownOrRepeat(Key.Left));

        // No new press is queued from here on, so whatever Input reports comes from the repeats
        // alone. Enter is marked as repeating too, to show that the reader lets the arrow through
        // and leaves Enter out.
        keys.repeating.Add(KeyboardKey.Left);
        keys.repeating.Add(KeyboardKey.Enter);
        reader.ReadInto(host.Runtime.Input);
        host.Step();
        Assert.False(Input.GetKeyDown(Key.Left));
        Assert.True(Input.GetKeyDownOrRepeat(Key.Left));
        Assert.False(Input.GetKeyDownOrRepeat(Key.Enter));

        // Once the key stops repeating, the next frame must report nothing; a repeat does not last
        // beyond its own frame.
        keys.repeating.Clear();
        reader.ReadInto(host.Runtime.Input);
        host.Step();
        Assert.False(Input.GetKeyDownOrRepeat(Key.Left));
    }

    [Theory]
    [InlineData(KeyboardKey.One, Key.Digit1)]
    [InlineData(KeyboardKey.Kp3, Key.Digit3)]
    [InlineData(KeyboardKey.KpEnter, Key.Enter)]
    [InlineData(KeyboardKey.Backspace, Key.Backspace)]
    [InlineData(KeyboardKey.F1, Key.F1)]
    public void The_number_row_and_the_keypad_reach_the_same_game_keys(KeyboardKey pressed, Key heard)
    {
        var host = new HeadlessHost();
        var keys = new QueuedPresses();
        // The third argument of the reader, which tells whether Alt is held, is left out here, so
        // KpEnter arrives as a plain Enter.
        keys.Tap(pressed);

        new KeyboardReader(keys.Next, keys.IsRepeated).ReadInto(host.Runtime.Input);
        host.Step();

        Assert.True(Input.GetKeyDown(heard));
    }

    [Fact]
    public void A_short_tap_of_escape_pauses_the_game()
    {
        // An empty board with three pieces to place, already in play, so that Escape has a game to
        // pause.
        var game = new GameHost(GameHost.SavedGame(Array.Empty<(int, int)>(), new[] { 1, 13, 13 })).StartPlaying();
        var keys = new QueuedPresses();
        keys.Tap(KeyboardKey.Escape);

        new KeyboardReader(keys.Next, keys.IsRepeated).ReadInto(game.Host.Runtime.Input);
        game.Host.Step();

        // Pausing has two effects to check: the popup is shown and the board no longer takes
        // touches.
        Assert.True(game.Game.display.header.m_PausePopup.isShown);
        Assert.False(game.Game.input.m_CanTouch);
    }

    [Theory]
    [InlineData(KeyboardKey.F11, false)]
    [InlineData(KeyboardKey.Enter, true)]
    [InlineData(KeyboardKey.KpEnter, true)]
    public void F11_and_Enter_with_Alt_held_are_the_full_screen_key_and_never_an_Enter(KeyboardKey pressed, bool alt)
    {
        var host = new HeadlessHost();
        var keys = new QueuedPresses();
        keys.Tap(pressed);

        // Alt is reported as held for the whole read. F11 needs no Alt, while either Enter becomes
        // F11 only with it.
        new KeyboardReader(keys.Next, keys.IsRepeated, () => alt).ReadInto(host.Runtime.Input);
        host.Step();

        Assert.True(Input.GetKeyDown(Key.F11));
        Assert.False(Input.GetKeyDown(Key.Enter));
    }

    [Fact]
    public void An_Alt_pressed_and_let_go_with_Enter_in_one_frame_still_makes_the_full_screen_key()
    {
        var host = new HeadlessHost();
        var keys = new QueuedPresses();
        keys.Tap(KeyboardKey.LeftAlt);
        keys.Tap(KeyboardKey.Enter);

        // Alt is already up when the frame is read, so the held check says false. Only the queued
        // LeftAlt press before the Enter tells the reader that they belong together.
        new KeyboardReader(keys.Next, keys.IsRepeated, () => false).ReadInto(host.Runtime.Input);
        host.Step();

        Assert.True(Input.GetKeyDown(Key.F11));
        Assert.False(Input.GetKeyDown(Key.Enter));
    }

    [Fact]
    public void An_Enter_read_just_after_Alt_was_let_go_still_makes_the_full_screen_key_but_not_a_frame_later()
    {
        var host = new HeadlessHost();
        var keys = new QueuedPresses();
        bool alt = true;
        var reader = new KeyboardReader(keys.Next, keys.IsRepeated, () => alt);
        // This read sees no press, only that Alt is held. The reader has to remember that for the
        // next read.
        reader.ReadInto(host.Runtime.Input);
        host.Step();

        // Alt is up by the time Enter is read, but it was held at the read before, so the Enter
        // still counts as Alt+Enter.
        alt = false;
        keys.Tap(KeyboardKey.Enter);
        reader.ReadInto(host.Runtime.Input);
        host.Step();
        Assert.True(Input.GetKeyDown(Key.F11));

        // Now the read before this one saw Alt up as well, so the memory has run out and Enter is
        // an ordinary Enter again.
        keys.Tap(KeyboardKey.Enter);
        reader.ReadInto(host.Runtime.Input);
        host.Step();
        Assert.True(Input.GetKeyDown(Key.Enter));
        Assert.False(Input.GetKeyDown(Key.F11));
    }

    /// <summary>
    /// Keys down in the same frame are joined in this order, not in the order typed, so the
    /// expected texts must follow it: Left before Up, Right before Enter.
    /// </summary>
    static readonly Key[] Heard = { Key.Left, Key.Right, Key.Up, Key.Enter, Key.Escape };

    /// <summary>The keys down in each frame, in the frames after the presses were queued all at once.</summary>
    static List<string> DownPerFrame(KeyboardKey[] tapped, int frames)
    {
        var host = new HeadlessHost();
        var keys = new QueuedPresses();
        var reader = new KeyboardReader(keys.Next, keys.IsRepeated);
        foreach (var key in tapped) keys.Tap(key);
        var seen = new List<string>();
        for (int i = 0; i < frames; i++)
        {
            // Reads in every frame although nothing new is queued after the start, because presses
            // held back from one frame come out in the next ones.
            reader.ReadInto(host.Runtime.Input);
            host.Step();
            seen.Add(string.Join("+", Heard.Where(Input.GetKeyDown)));
        }
        return seen;
    }

    /// <summary>
    /// Each row holds the keys tapped and the text expected for each frame. For Left, Up, Left,
    /// Right the first frame takes Left and Up and stops at the second Left; Right waits behind it
    /// although it is not down yet, so the second frame has Left+Right. The empty text at the end
    /// stands for a frame with no key down.
    /// </summary>
    public static TheoryData<KeyboardKey[], string[]> PressesWithinOneFrame => new()
    {
        // Five quick taps of one arrow: five frames of one press each, then nothing.
        { new[] { KeyboardKey.Left, KeyboardKey.Left, KeyboardKey.Left, KeyboardKey.Left, KeyboardKey.Left },
          new[] { "Left", "Left", "Left", "Left", "Left", "" } },
        // Different keys share a frame; a key pressed again waits for the next, and so does
        // every press after it, so that the order stays as it was typed.
        { new[] { KeyboardKey.Left, KeyboardKey.Up, KeyboardKey.Left, KeyboardKey.Right },
          new[] { "Left+Up", "Left+Right", "" } },
        { new[] { KeyboardKey.Right, KeyboardKey.Right, KeyboardKey.Enter },
          new[] { "Right", "Right+Enter", "" } },
    };

    [Theory]
    [MemberData(nameof(PressesWithinOneFrame))]
    public void Every_press_is_one_press_however_many_of_one_key_fall_within_a_frame(KeyboardKey[] tapped, string[] framesDown)
    {
        // The number of frames comes from the expected list, whose last entry is empty, so a press
        // too many would show as well as one lost.
        Assert.Equal(framesDown, DownPerFrame(tapped, framesDown.Length));
    }

    [Fact]
    public void Five_right_presses_within_one_frame_carry_the_held_piece_five_cells()
    {
        var game = new GameHost(GameHost.SavedGame(Array.Empty<(int, int)>(), new[] { 1, 13, 13 })).StartPlaying();
        // Takes the first piece in hand, so that the arrows move it and the cursor has a starting
        // cell.
        game.Host.PressKey(Key.Digit1);
        var cursor = game.Game.keys.cursor;
        // Five steps to the right from here end at column 9 at the furthest. A start further right
        // could run into the edge and make the count below wrong.
        Assert.InRange(cursor.x, 0, 4);

        var keys = new QueuedPresses();
        for (int i = 0; i < 5; i++) keys.Tap(KeyboardKey.Right);
        var reader = new KeyboardReader(keys.Next, keys.IsRepeated);
        // One press is let through per frame, so five frames would do; the other five show that
        // the piece does not move on after the last press.
        for (int frame = 0; frame < 10; frame++)
        {
            reader.ReadInto(game.Host.Runtime.Input);
            game.Host.Step();
        }

        Assert.Equal(cursor.x + 5, game.Game.keys.cursor.x);
        Assert.Equal(cursor.y, game.Game.keys.cursor.y);
    }
}
