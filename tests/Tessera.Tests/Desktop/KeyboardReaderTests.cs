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

        public int Next() => m_Pressed.Count > 0 ? m_Pressed.Dequeue() : 0;
    }

    [Fact]
    public void A_key_pressed_and_released_within_one_frame_is_down_in_that_frame_only()
    {
        var host = new HeadlessHost();
        var keys = new QueuedPresses();
        var reader = new KeyboardReader(keys.Next);

        keys.Tap(KeyboardKey.Escape);
        reader.ReadInto(host.Runtime.Input);
        host.Step();
        Assert.True(Input.GetKeyDown(Key.Escape));
        Assert.False(Input.GetKeyDown(Key.Space));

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
        keys.Tap(KeyboardKey.F1);
        keys.Tap(KeyboardKey.Enter);

        new KeyboardReader(keys.Next).ReadInto(host.Runtime.Input);
        host.Step();

        Assert.True(Input.GetKeyDown(Key.Space));
        Assert.True(Input.GetKeyDown(Key.Enter));
        Assert.False(Input.GetKeyDown(Key.Escape));
        Assert.Equal(0, keys.Next());
    }

    [Fact]
    public void A_short_tap_of_escape_pauses_the_game()
    {
        var game = new GameHost(GameHost.SavedGame(Array.Empty<(int, int)>(), new[] { 1, 13, 13 })).StartPlaying();
        var keys = new QueuedPresses();
        keys.Tap(KeyboardKey.Escape);

        new KeyboardReader(keys.Next).ReadInto(game.Host.Runtime.Input);
        game.Host.Step();

        Assert.True(game.Game.display.header.m_PausePopup.isShown);
        Assert.False(game.Game.input.m_CanTouch);
    }
}
