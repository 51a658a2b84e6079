/*
 * Checks what a locked booster says when tapped and how a booster button's scale follows the
 * pointer. Both classes open a stage through BoosterStage, offer three pieces, drive taps or the
 * pointer through the host, let its clock run, and read the result from the info popup or the
 * button's transform.
 */
using Tessera.Boosters;

namespace Tessera.Tests.Boosters;

/// <summary>A tap on a booster that is still locked says when it unlocks, and then goes.</summary>
public sealed class LockedBoosterTests
{
    [Theory]
    [InlineData(2, BoosterType.ROTATE, "Unlocks at level 5")]
    [InlineData(6, BoosterType.MAGIC, "Unlocks at level 11")]
    [InlineData(12, BoosterType.BOMB, "Unlocks at level 16")]
    public void A_locked_booster_tapped_says_the_level_it_unlocks_at_for_a_while(int stage, BoosterType type, string text)
    {
        var s = BoosterStage.Open(stage);
        s.Offer(13, 13, 13);
        var info = s.Boosters.m_InfoPopup;
        Assert.False(info.isShown);

        s.Tap(type);
        Assert.True(info.isShown);
        Assert.Equal(text, info.m_InfoText.text);
        Assert.Null(s.Boosters.triedBooster);

        // Half a second past the notice's own length, so the popup must have closed by itself with
        // no second tap.
        s.game.Host.RunFor(BoosterController.LOCKED_NOTICE_SECONDS + 0.5f);
        Assert.False(info.isShown);
    }

    [Fact]
    public void A_locked_booster_tapped_while_another_is_tried_leaves_the_tried_one_s_words()
    {
        var s = BoosterStage.Open(6);
        s.Offer(13, 13, 13);
        s.Tap(BoosterType.ROTATE);
        var words = s.Boosters.m_InfoPopup.m_InfoText.text;
        // At stage 6 BOMB is still locked. The wait after this tap outlasts a locked notice, so
        // the test also fails if the tap starts a countdown that hides the tried booster's words.
        s.Tap(BoosterType.BOMB);
        s.game.Host.RunFor(BoosterController.LOCKED_NOTICE_SECONDS + 0.5f);
        Assert.True(s.Boosters.m_InfoPopup.isShown);
        Assert.Equal(words, s.Boosters.m_InfoPopup.m_InfoText.text);
        Assert.Equal(BoosterType.ROTATE, s.Boosters.triedBooster);
    }
}

/// <summary>A booster button under the mouse grows; a finger's touch leaves it.</summary>
public sealed class BoosterHoverTests
{
    [Theory]
    [InlineData(true, BoosterHover.HOVER_SCALE)]
    [InlineData(false, 1f)]
    public void A_booster_button_under_the_mouse_grows_and_goes_back_when_the_pointer_leaves(bool mouse, float scale)
    {
        var s = BoosterStage.Open(12);
        s.Offer(13, 13, 13);
        var button = s.Button(BoosterType.BOMB).transform;
        var over = s.game.Host.WorldToScreen(button.position);
        if (mouse) s.game.Host.Runtime.Input.SetPointer(over, true);
        else
        {
            // A finger resting on the locked button: a press that is not a hover.
            s.game.Host.Press(over);
        }
        s.game.Host.Step(2);
        Assert.Equal(scale, button.localScale.X, 3);
        if (!mouse) s.game.Host.Release();

        // The pointer moves to a board cell, well off the button, so the mouse case must shrink
        // back from HOVER_SCALE to 1 and the finger case must still be at 1.
        s.game.Host.Runtime.Input.SetPointer(s.game.Host.WorldToScreen(s.game.Board.GetElement(5, 5).transform.position), true);
        s.game.Host.Step(2);
        Assert.Equal(1f, button.localScale.X, 3);
    }
}
