/*
 * Checks what a stage shows of the boosters: the look of each button, and the popup on the stages
 * that unlock one. The look test goes through BoosterStage.Open, which closes an unlock popup by
 * itself. The popup tests build the GameHost directly and set openOnStart before the game runs,
 * because they have to watch for the popup themselves.
 */
using Tessera.Boosters;
using Tessera.Engine.UI;
using Tessera.Game;
using Tessera.Services;

namespace Tessera.Tests.Boosters;

/// <summary>What the booster bar shows on a stage, and the popup that introduces a booster on the stage that unlocks it.</summary>
public sealed class BoosterButtonTests
{
    /// <summary>
    /// Looks are listed in the order rotate, magic, bomb. The stock is given to all three, but a
    /// locked or free button does not show it: stage 16 unlocks the bomb, so that one is free while
    /// the two earlier ones read X2.
    /// </summary>
    [Theory]
    [InlineData(4, 3, "locked,locked,locked")]
    [InlineData(5, 3, "free,locked,locked")]
    [InlineData(6, 3, "X3,locked,locked")]
    [InlineData(6, 0, "video,locked,locked")]
    // The stock is 0 on the unlock stage too: the button still shows the booster as free.
    [InlineData(5, 0, "free,locked,locked")]
    [InlineData(16, 2, "X2,X2,free")]
    public void A_button_is_locked_before_its_stage_free_on_it_and_counted_or_a_video_after_it(int stage, int stock, string looks)
    {
        var s = BoosterStage.Open(stage, stock);

        Assert.True(s.Boosters.m_Container.gameObject.activeInHierarchy);
        Assert.Equal(looks, s.Looks());
        // Only the lock decides canUse; a button that offers a video for an empty stock can still
        // be used.
        Assert.Equal(looks.Split(',').Select(l => l != "locked"), s.Boosters.m_Buttons.Select(b => b.canUse));
    }

    [Fact]
    public void A_classic_game_has_no_booster_bar()
    {
        var game = new GameHost(GameHost.SavedGame(Array.Empty<(int, int)>(), new[] { 13, 13, 13 })).StartPlaying();
        Assert.False(game.Game.m_BoosterController.m_Container.gameObject.activeInHierarchy);
    }

    [Theory]
    [InlineData(5, BoosterType.ROTATE, "ROTATE")]
    [InlineData(11, BoosterType.MAGIC, "MAGIC")]
    [InlineData(16, BoosterType.BOMB, "BOMB")]
    public void The_stage_that_unlocks_a_booster_shows_its_popup_after_the_goal_and_starts_once_it_is_closed(int stage, BoosterType type, string title)
    {
        var game = new GameHost(GameHost.SavedGame(Array.Empty<(int, int)>(), new[] { 13, 13, 13 }));
        game.Game.openOnStart = new StartDestination(StartPlace.Stage, stage);
        var popup = game.Game.m_BoosterController.m_TutorialPopup;
        var goal = game.Game.display.m_GoalController;

        bool goalFirst = false;
        Assert.True(game.Host.RunUntil(() =>
        {
            // Sampled while waiting and kept once true, because the goal is hidden again by the
            // time the popup shows and could not be checked afterwards.
            goalFirst |= goal.isShown && game.Board.gameObject.activeSelf && !popup.isShown;
            return popup.isShown;
        }, 15f));
        Assert.True(goalFirst, "the goal was not shown first");
        Assert.False(goal.isShown);
        game.Host.RunFor(0.5f);
        Assert.Equal(title, popup.m_TitleText.text);
        var scenes = new[] { popup.m_RotateAnimation, popup.m_MagicAnimation, popup.m_BombAnimation };
        // The scenes stand in the order of the BoosterType values, so exactly the one whose index
        // equals the type is active; reordering either side breaks the pairing.
        Assert.Equal(scenes.Select((s, i) => i == (int)type), scenes.Select(s => s.activeSelf));

        // Nothing can be played while the popup is up, however long it stays.
        game.Host.RunFor(20f);
        Assert.NotEqual(GameState.Playing, game.Game.state);
        Assert.False(game.Game.input.m_CanTouch);

        game.Host.Click(popup.m_CloseButton);
        // Closing the popup is what starts play: within a second both the state and the touch
        // input must be ready.
        Assert.True(game.Host.RunUntil(() => game.Game.state == GameState.Playing && game.Game.input.m_CanTouch, 1f));
        Assert.False(popup.isShown);
        Assert.All(scenes, s => Assert.False(s.activeSelf));
    }

    [Fact]
    public void Another_stage_shows_no_popup()
    {
        var game = new GameHost(GameHost.SavedGame(Array.Empty<(int, int)>(), new[] { 13, 13, 13 }));
        // Stage 6 has a booster in use but unlocks none, so play starts without a popup to close.
        game.Game.openOnStart = new StartDestination(StartPlace.Stage, 6);
        game.StartPlaying();
        Assert.False(game.Game.m_BoosterController.m_TutorialPopup.isShown);
    }
}
