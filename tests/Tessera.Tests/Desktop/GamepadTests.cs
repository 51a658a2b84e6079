/*
 * Drives gamepad input without hardware: a test sets a pad state, the real reader turns it into
 * key events on a headless host's input, and the host steps a frame that hears them. The first
 * tests count presses and repeats of single keys, and the later ones play a whole game by pad,
 * through picking, carrying, dropping and pausing. The pad must be read before each step, and time
 * comes from the host's frame number, so the frame counts don't depend on the machine's speed.
 */
using Tessera.Desktop.Window;
using Tessera.Engine;
using Tessera.Engine.Hosting;
using Tessera.Game;

namespace Tessera.Tests.Desktop;

/// <summary>The gamepad, read as the window reads it but from a pad state the test sets: its buttons reach the game as keyboard play's keys.</summary>
public class GamepadTests
{
    /// <summary>A pad whose state the test sets, read once a frame into a host's input.</summary>
    sealed class InjectedPad
    {
        readonly HeadlessHost m_Host;
        readonly GamepadReader m_Reader;

        public GamepadState state = new(true, GamepadButtons.None, 0f, 0f);

        public InjectedPad(HeadlessHost host)
        {
            m_Host = host;
            // The reader is given a function over the field, not a value, so a state set by the
            // test is seen at the next step.
            m_Reader = new GamepadReader(() => state);
        }

        /// <summary>Reads the pad, then steps the frame that hears it.</summary>
        public void Step(int frames = 1)
        {
            for (int i = 0; i < frames; i++)
            {
                m_Reader.ReadInto(m_Host.Runtime.Input, m_Host.Frame * HeadlessHost.FrameSeconds);
                m_Host.Step();
            }
        }

        public void Hold(GamepadButtons buttons, float stickX = 0f, float stickY = 0f) => state = new GamepadState(true, buttons, stickX, stickY);

        /// <summary>Presses and lets go, a frame each.</summary>
        public void Tap(GamepadButtons button)
        {
            // The released frame matters: without it, two taps of one button in a row would look
            // like a single hold.
            Hold(button);
            Step();
            Hold(GamepadButtons.None);
            Step();
        }
    }

    static int Count(HeadlessHost host, InjectedPad pad, Key key, int frames, bool orRepeat)
    {
        // Looks after every step, because a key press shows only in the frame that heard it.
        int count = 0;
        for (int i = 0; i < frames; i++)
        {
            pad.Step();
            if (orRepeat ? Input.GetKeyDownOrRepeat(key) : Input.GetKeyDown(key)) count++;
        }
        return count;
    }

    [Theory]
    [InlineData(GamepadButtons.A, Key.Enter)]
    [InlineData(GamepadButtons.B, Key.Escape)]
    [InlineData(GamepadButtons.Start, Key.Escape)]
    [InlineData(GamepadButtons.X, Key.Backspace)]
    [InlineData(GamepadButtons.Y, Key.R)]
    [InlineData(GamepadButtons.RightBumper, Key.Tab)]
    [InlineData(GamepadButtons.Left, Key.Left)]
    public void A_button_held_is_its_key_pressed_once(GamepadButtons button, Key key)
    {
        var host = new HeadlessHost();
        var pad = new InjectedPad(host);
        pad.Hold(button);

        Assert.Equal(1, Count(host, pad, key, frames: 10, orRepeat: false));
    }

    [Theory]
    [InlineData(0f, -0.9f, Key.Up)]
    [InlineData(0f, 0.9f, Key.Down)]
    [InlineData(-0.7f, 0.1f, Key.Left)]
    [InlineData(0.7f, 0f, Key.Right)]
    public void The_stick_past_half_way_is_an_arrow_that_repeats_after_the_delay(float x, float y, Key key)
    {
        var host = new HeadlessHost();
        var pad = new InjectedPad(host);
        pad.Hold(GamepadButtons.None, x, y);

        // Pressed at once, then nothing through the delay (24 frames), then a repeat every interval (6 frames).
        Assert.Equal(1, Count(host, pad, key, frames: 20, orRepeat: true));
        // The stick is still held from the first count, so these are frames 20 to 43 since the
        // press: repeats fall at 24, 30, 36 and 42, which makes four.
        Assert.Equal(4, Count(host, pad, key, frames: 24, orRepeat: true));
    }

    [Fact]
    public void A_stick_barely_moved_points_nowhere()
    {
        var host = new HeadlessHost();
        var pad = new InjectedPad(host);
        // Both axes are off centre but short of half way, so neither may give an arrow.
        pad.Hold(GamepadButtons.None, 0.3f, -0.4f);

        foreach (var key in new[] { Key.Up, Key.Down, Key.Left, Key.Right })
            Assert.Equal(0, Count(host, pad, key, frames: 40, orRepeat: true));
    }

    [Fact]
    public void A_pad_pulled_out_while_a_direction_is_held_stops_repeating_and_plugged_in_again_is_heard_afresh()
    {
        var host = new HeadlessHost();
        var pad = new InjectedPad(host);
        pad.Hold(GamepadButtons.Right);
        // Forty frames is past the 24-frame delay, so the direction is already repeating when the
        // pad goes.
        pad.Step(40);

        pad.state = GamepadState.Unplugged;
        Assert.Equal(0, Count(host, pad, Key.Right, frames: 60, orRepeat: true));

        pad.Hold(GamepadButtons.Right);
        // One press within 20 frames shows the delay starting over; a repeat carried on from
        // before would add more.
        Assert.Equal(1, Count(host, pad, Key.Right, frames: 20, orRepeat: true));
    }

    // Row 0 full but for its first cell; a single square in slot 0 completes it.
    static GameHost RowReady() =>
        new GameHost(GameHost.SavedGame(GameHost.Row(0, exceptX: 0), new[] { 1, 13, 13 }, score: 40)).StartPlaying();

    [Fact]
    public void With_the_pad_alone_A_picks_the_stick_carries_A_drops_and_the_row_clears_even_when_the_pad_was_pulled_out_on_the_way()
    {
        var game = RowReady();
        var pad = new InjectedPad(game.Host);
        var keys = game.Game.keys;

        pad.Tap(GamepadButtons.A);
        Assert.Equal(0, keys.heldSlot);
        // The press that picks the piece up must not also count as the one that drops it.
        Assert.False(keys.isDropAsked);
        // From the middle of the board to (0, 0): left four times, down four times.
        for (int i = 0; i < 4; i++) pad.Tap(GamepadButtons.Left);
        pad.state = GamepadState.Unplugged;
        pad.Step(30);
        Assert.Equal(0, keys.heldSlot);
        pad.Hold(GamepadButtons.None);
        // The stick returns to the centre between pushes, so each push is a new press that moves
        // one cell at once instead of waiting for the repeat delay.
        for (int i = 0; i < 4; i++)
        {
            pad.Hold(GamepadButtons.None, 0f, 1f);
            pad.Step();
            pad.Hold(GamepadButtons.None);
            pad.Step();
        }
        Assert.Equal(new Tessera.Model.GridCoordinate(0, 0), keys.cursor);
        // The carried piece has to come to rest on its cell before the drop is pressed.
        Assert.True(game.Host.RunUntil(() => keys.isSettled, 1f));
        pad.Tap(GamepadButtons.A);
        game.Host.RunFor(1.5f);

        Assert.All(GameHost.Row(0), c => Assert.False(game.Board.GetElement(c.x, c.y).isFilled));
        // The saved 40, plus 1 and 10 gained by the drop that completes the row, gives 51.
        Assert.Equal(40 + 1 + 10, game.Game.scoreController.currentScore);
    }

    [Fact]
    public void Start_pauses_the_game_and_B_backs_out_of_the_pause()
    {
        var game = RowReady();
        var pad = new InjectedPad(game.Host);
        var pause = game.Game.display.header.m_PausePopup;

        pad.Tap(GamepadButtons.Start);
        Assert.True(game.Host.RunUntil(() => pause.isShown, 1f), "Start did not pause");
        game.Host.RunFor(1f);
        pad.Tap(GamepadButtons.B);
        // Hidden is not enough: the game must also take touches again before it counts as resumed.
        Assert.True(game.Host.RunUntil(() => !pause.isShown && game.Game.input.m_CanTouch, 2f), "B did not back out of the pause");
        Assert.Equal(GameState.Playing, game.Game.state);
    }
}
