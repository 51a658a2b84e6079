/*
 * Opens the debug panel with F12 in a running game, changes a value through it and closes it with
 * the same key. The key goes through the runtime's input queue, so the test covers the whole path
 * from key press to screen manager to panel. Stepping a value writes straight to GlobalData.
 */
using Tessera.Core;
using Tessera.Engine;
using Tessera.Screens;

namespace Tessera.Tests.Screens;

public sealed class DebugPanelTests
{
    [Fact]
    public void F12_opens_the_panel_over_the_game_its_steps_change_the_values_live_and_F12_closes_it()
    {
        var game = new GameHost(GameHost.SavedGame(GameHost.Row(0, 0), new[] { 1, 13, 13 })).StartPlaying();
        var manager = game.Game.display.m_ScreenManager;
        var panel = manager.GetScreenByName("Debug Panel") as GUIDebugPanel;
        Assert.NotNull(panel);
        Assert.False(panel.gameObject.activeSelf);
        // The value is static and outlives this test, so it is kept here and put back in the
        // finally block, even when an assertion throws.
        float before = GlobalData.BREAK_TIME_STEP;
        try
        {
            Press(game, Key.F12);
            Assert.True(game.Host.RunUntil(() => manager.Current == panel && !panel.isTransitioning, 2f));
            Assert.True(game.Game.input.m_CanTouch);
            var breakStep = panel.values.First(v => v.name == "Break time step");
            breakStep.Step(1);
            // One step up multiplies the value by 1.25.
            Assert.Equal(before * 1.25f, GlobalData.BREAK_TIME_STEP, 4);
            game.Host.RunFor(0.5f);
            Assert.Contains("ms", panel.m_FrameTimeText.text);
            Assert.True(panel.m_DiagnosticsCanvas.enabled);

            Press(game, Key.F12);
            Assert.True(game.Host.RunUntil(() => !panel.gameObject.activeSelf, 2f));
            Assert.False(panel.m_DiagnosticsCanvas.enabled);
        }
        finally
        {
            GlobalData.BREAK_TIME_STEP = before;
        }
    }

    static void Press(GameHost game, Key key)
    {
        // A queued key takes effect only when a frame is run, hence the step.
        game.Host.Runtime.Input.QueueKeyDown(key);
        game.Host.Step();
    }
}
