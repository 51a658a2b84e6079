/*
 * Plays with the keyboard alone and follows which button m_KeyFocus holds on the pause popup, the
 * keys list, the settings menu and the rating popup. Each test opens a screen, lets it come in,
 * and reads the focused button's name after each key. The waits between matter, since focus is
 * given only once a screen has arrived.
 */
using Tessera.Engine;
using Tessera.Game;
using Tessera.Screens;

namespace Tessera.Tests.Screens;

/// <summary>The screens by the keyboard: the focus ring on a popup's buttons, Enter to press, Escape to go back, and the list of the keys.</summary>
public class KeyFocusTests
{
    /// <summary>
    /// The saved score of 40 lets a test tell a replay, which starts at 0, from a game just
    /// resumed.
    /// </summary>
    static GameHost Playing() =>
        new GameHost(GameHost.SavedGame(GameHost.Row(0, exceptX: 0), new[] { 1, 13, 13 }, score: 40)).StartPlaying();

    /// <summary>
    /// Null when no button has the focus, as in plain play.
    /// </summary>
    static string FocusedName(GameHost game) => game.Game.display.m_KeyFocus.focused?.name;

    [Fact]
    public void On_the_pause_popup_the_ring_starts_on_resume_the_arrows_move_it_and_Enter_presses_replay()
    {
        var game = Playing();
        var focus = game.Game.display.m_KeyFocus;
        game.Host.PressKey(Key.Escape);
        Assert.True(game.Host.RunUntil(() => game.Game.display.header.m_PausePopup.isShown, 1f));
        game.Host.RunFor(1f);

        Assert.Equal("Resume Button", FocusedName(game));
        Assert.True(focus.m_Ring.gameObject.activeInHierarchy);
        // The ring is made a child of the focused button, so its parent tells which one it
        // surrounds.
        Assert.Same(focus.focused.transform, focus.m_Ring.transform.parent);
        game.Host.PressKey(Key.Down);
        Assert.Equal("Replay Button", FocusedName(game));
        Assert.Same(focus.focused.transform, focus.m_Ring.transform.parent);
        // Keys the game would hear go to the popup: no piece is picked under it.
        game.Host.PressKey(Key.Digit1);
        Assert.Equal(-1, game.Game.keys.heldSlot);

        game.Host.PressKey(Key.Enter);
        // Playing alone would also be true after a resume; the score going from 40 to 0 is what
        // proves a replay.
        Assert.True(game.Host.RunUntil(() => game.Game.state == GameState.Playing && game.Game.scoreController.currentScore == 0, 5f), "replay was not pressed");
        Assert.False(game.Game.display.header.m_PausePopup.isShown);
    }

    [Fact]
    public void Tab_goes_round_the_popups_buttons_in_reading_order_and_Escape_resumes()
    {
        var game = Playing();
        game.Host.PressKey(Key.Escape);
        game.Host.RunFor(1f);
        // Resume and replay; home only for players offered the home screen.
        var seen = new List<string> { FocusedName(game) };
        // Four presses on two buttons go round twice, so the wrap from last to first is seen both
        // times.
        for (int i = 0; i < 4; i++)
        {
            game.Host.PressKey(Key.Tab);
            seen.Add(FocusedName(game));
        }
        Assert.Equal(new[] { "Resume Button", "Replay Button", "Resume Button", "Replay Button", "Resume Button" }, seen);

        game.Host.PressKey(Key.Escape);
        // Waits for touch input too, because the popup can be gone before the board takes moves
        // again.
        Assert.True(game.Host.RunUntil(() => !game.Game.display.header.m_PausePopup.isShown && game.Game.input.m_CanTouch, 2f));
        game.Host.RunFor(1f);
        Assert.Null(FocusedName(game));
        Assert.False(game.Game.display.m_KeyFocus.m_Ring.gameObject.activeInHierarchy);
    }

    [Fact]
    public void F1_and_the_settings_menus_Keys_button_open_the_list_of_the_keys_that_names_F11_and_Escape_closes_it()
    {
        var game = Playing();
        var help = game.Game.display.m_KeysHelp;
        game.Host.PressKey(Key.F1);
        Assert.True(help.isShown);
        game.Host.RunFor(1f);
        Assert.Equal("Close Button", FocusedName(game));
        game.Host.PressKey(Key.Escape);
        game.Host.RunFor(1f);
        Assert.False(help.isShown);
        Assert.Equal(GameState.Playing, game.Game.state);

        game.Host.PressKey(Key.S);
        game.Host.RunFor(1f);
        Assert.Equal("Sound Button", FocusedName(game));
        // Stops on the Keys button or after six presses, so a missing button can't loop for ever;
        // the check that the list is shown then fails.
        for (int i = 0; i < 6 && FocusedName(game) != "Keys Button"; i++) game.Host.PressKey(Key.Tab);
        game.Host.PressKey(Key.Enter);
        game.Host.RunFor(1f);
        Assert.True(help.isShown);

        // The parts are flattened to one list of rows, so moving a key to another heading doesn't
        // break the test.
        var rows = GUIKeysHelp.PARTS.SelectMany(p => p.rows).ToList();
        Assert.Contains(rows, r => r.keys.Contains("F11") && r.keys.Contains("Alt+Enter"));
        Assert.Contains(rows, r => r.keys.Contains("Backspace"));
    }

    [Fact]
    public void The_rating_popup_takes_the_keys_on_its_rate_button_and_Enter_on_not_now_closes_it()
    {
        var game = Playing();
        var rating = game.Game.display.m_Rating;
        rating.Show();
        // First waits for the transition to begin. Waiting only for its end could succeed at once,
        // before it had started.
        Assert.True(game.Host.RunUntil(() => rating.isTransitioningIn, 1f));
        Assert.True(game.Host.RunUntil(() => !rating.isTransitioning, 2f));
        game.Host.Step(2);

        Assert.Equal("Like Button", FocusedName(game));
        // The screen manager selects the screen's control a frame after it has come in.
        game.Host.RunFor(0.5f);
        game.Host.PressKey(Key.Down);
        Assert.Equal("Later Button", FocusedName(game));
        game.Host.PressKey(Key.Enter);

        Assert.True(game.Host.RunUntil(() => !rating.gameObject.activeSelf, 2f), "Enter on not now did not close the popup");
        // The memory bridge lists what was opened outside the game; empty means that Enter closed
        // the popup without going to rate. The cast requires that bridge to be installed.
        Assert.Empty(((Tessera.Platform.MemoryPlatformBridge)Tessera.Platform.PlatformServices.bridge).opened);
    }
}
