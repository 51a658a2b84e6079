/*
 * Plays through pausing, losing, replaying and going home in a running game, with input sent
 * through the headless host as clicks and key presses. Each test starts from a saved game that is
 * already being played, acts on the header, the pause popup or the game-over screen, then advances
 * frames until the animations have done their part. Flags such as isShown change at once, while
 * fades, the curtain and the new game take time, so the tests check the first directly and wait
 * for the second. A SoundRecorder counts the sounds and is disposed after each test.
 */
using Tessera.Engine;
using Tessera.Engine.UI;
using Tessera.Game;
using Tessera.Presentation;
using Tessera.Screens;
using Tessera.Services;
using Tessera.Tests.Services;

namespace Tessera.Tests.Screens;

/// <summary>The screens inside the real game, driven by the finger and the keyboard.</summary>
public sealed class ScreenFlowTests : IDisposable
{
    /// <summary>
    /// xUnit creates a new instance for each test, so no test sees another's game. The initialisers
    /// run in order: play has begun before the recorder below exists, so its counts start from
    /// there.
    /// </summary>
    readonly GameHost m_Game = new GameHost(GameHost.SavedGame(Array.Empty<(int, int)>(), new[] { 1, 13, 13 })).StartPlaying();
    readonly SoundRecorder m_Sounds = new();

    public void Dispose() => m_Sounds.Dispose();

    GameDisplay display => m_Game.Game.display;
    GUIHeader header => display.header;
    GUIPausePopup pause => header.m_PausePopup;

    /// <summary>
    /// Queuing alone does nothing visible; the step that follows runs the frame in which the key is
    /// read.
    /// </summary>
    void PressEscape()
    {
        m_Game.Host.Runtime.Input.QueueKeyDown(Key.Escape);
        m_Game.Host.Step();
    }

    [Fact]
    public void The_pause_button_stops_the_board_and_resume_brings_it_back_and_closes_the_popup()
    {
        m_Game.Host.Click(header.m_PauseButton);
        Assert.True(pause.isShown);
        Assert.False(m_Game.Game.input.m_CanTouch);
        m_Game.Host.RunFor(0.5f);

        m_Game.Host.Click(pause.transform.Find("Contents/Resume Button").GetComponent<Button>());
        Assert.False(pause.isShown);
        Assert.True(m_Game.Game.input.m_CanTouch);
        // isShown is already false here, but the shadow is only switched off after the closing
        // animation, which this time covers.
        m_Game.Host.RunFor(0.35f);
        Assert.False(pause.m_ShadowImage.enabled);
        // One click sound for the pause button and one for resume.
        Assert.Equal(2, m_Sounds.Count(SoundKeys.CLICK));
    }

    [Fact]
    public void Escape_pauses_during_play_and_resumes_when_paused()
    {
        PressEscape();
        Assert.True(pause.isShown);
        PressEscape();
        Assert.False(pause.isShown);
        Assert.True(m_Game.Game.input.m_CanTouch);
    }

    [Fact]
    public void Nothing_pauses_once_the_game_is_over_and_a_pause_left_open_gives_way_to_the_loss()
    {
        PressEscape();
        m_Game.Game.Lose();
        // The loss closes the open pause within these two frames. The second Escape must then
        // neither reopen it nor give touch back.
        m_Game.Host.Step(2);
        Assert.False(pause.isShown);
        PressEscape();
        Assert.False(pause.isShown);
        Assert.False(m_Game.Game.input.m_CanTouch);
    }

    [Fact]
    public void Replay_during_the_count_stops_it_fades_the_screen_out_and_starts_a_new_classic_game()
    {
        m_Game.Game.scoreController.AddScore(2500);
        m_Game.Game.Lose();
        var over = display.m_ClassicGameOver;
        Assert.True(m_Game.Host.RunUntil(() => over.m_ContainerCanvasGroup.alpha >= 1f, 10f), "the game-over panel never came");
        // Long enough to be inside the count up to 2500, short enough not to reach its end, so the
        // replay click interrupts it.
        m_Game.Host.RunFor(0.5f);
        m_Game.Host.Click(over.m_ReplayButton);
        // Noted straight after the click; if the count kept running, either the ticks or the text
        // would differ 0.22 s later.
        int ticks = m_Sounds.Count(SoundKeys.SPIN);
        string count = over.m_CurrentScoreText.text;

        m_Game.Host.RunFor(0.22f);
        Assert.False(over.isShown);
        Assert.Equal(ticks, m_Sounds.Count(SoundKeys.SPIN));
        Assert.Equal(count, over.m_CurrentScoreText.text);
        Assert.True(m_Game.Host.RunUntil(() => m_Game.Game.state == GameState.Playing, 5f), "no new game");
        Assert.Equal(0, m_Game.Game.scoreController.currentScore);
    }

    [Fact]
    public void The_menu_s_replay_closes_the_menu_and_starts_again_behind_the_curtain()
    {
        // A score other than zero, so that the "0" read at the end proves a reset.
        m_Game.Game.scoreController.AddScore(70);
        m_Game.Host.Click(header.transform.Find("Setting Button").GetComponent<Button>());
        m_Game.Host.RunFor(0.35f);
        m_Game.Host.Click(header.m_ReplayButton);
        Assert.False(header.shownButtons);
        Assert.True(display.isTransitionShown);
        // Both conditions are awaited, because the state and the curtain are separate and one may
        // settle before the other.
        Assert.True(m_Game.Host.RunUntil(() => m_Game.Game.state == GameState.Playing && !display.isTransitionShown, 5f), "no new game");
        Assert.Equal("0", header.m_ClassicScoreText.text);
    }

    [Fact]
    public void Going_home_from_the_menu_shows_the_home_screen_and_its_classic_button_plays_again()
    {
        // Storing 0 makes home available. It is set before ShowHeader so that the header is shown
        // with the choice in place and the menu's home button can be clicked.
        PrefsUtils.SetInt(Consts.PREFS_SHOW_HOME_BY_OPEN_GAME_TIME, 0);
        display.ShowHeader();
        m_Game.Host.Click(header.transform.Find("Setting Button").GetComponent<Button>());
        m_Game.Host.RunFor(0.35f);
        m_Game.Host.Click(header.m_HomeButtonObject.GetComponent<Button>());
        Assert.True(m_Game.Host.RunUntil(() => display.m_Home.isShown && !display.isTransitionShown, 5f), "never home");
        Assert.False(header.isShown);
        Assert.True(display.m_Home.m_ClassicButtonObject.activeSelf);

        m_Game.Host.Click(display.m_Home.m_ClassicButtonObject.GetComponent<Button>());
        Assert.True(m_Game.Host.RunUntil(() => m_Game.Game.state == GameState.Playing, 5f), "no game from home");
        Assert.False(display.m_Home.isShown);
        Assert.True(header.isShown);
    }
}
