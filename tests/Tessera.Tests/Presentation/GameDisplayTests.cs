/*
 * Drives the game's display through a screens test bed and checks its parts: the transition
 * curtain, floating scores, camera shake, header and diagnostic texts. The calls start flows that
 * move on only as the bed's host is run, so a test calls the display, runs the host for part or
 * all of the flow, and then reads the state. Several tests start a second flow over an unfinished
 * one, because the later call has to win.
 */
using System.Numerics;
using Tessera.Blocks;
using Tessera.Core;
using Tessera.Engine;
using Tessera.Engine.Tasks;
using Tessera.Presentation;
using Tessera.Services;
using Tessera.Tests.Screens;
using Tessera.Game;

namespace Tessera.Tests.Presentation;

public sealed class GameDisplayTests : IDisposable
{
    /// <summary>
    /// xUnit makes a new instance for each test case and disposes it afterwards, so each case gets
    /// its own bed and display.
    /// </summary>
    readonly ScreensTestBed m_Bed = new();

    public void Dispose() => m_Bed.Dispose();

    GameDisplay display => m_Bed.display;

    [Fact]
    public void After_configuring_only_the_home_screen_is_up_showing_its_loading_bar()
    {
        Assert.False(display.m_TransitionImage.enabled);
        Assert.Equal(0f, display.m_TransitionImage.alpha);
        Assert.False(display.m_Header.isShown);
        Assert.False(display.m_DecorCanvas.enabled);
        Assert.True(display.m_Home.isShown);
        Assert.True(display.m_Home.m_ProgressObject.activeSelf);
        Assert.False(display.m_Home.m_ClassicButtonObject.activeSelf);
        Assert.False(display.m_ClassicGameOver.isShown);
        Assert.False(display.m_Waiting.isShown);
        // The visible width is twice the camera's half-height times the aspect ratio: 2 × 9.422222
        // × 0.5625, about 10.6 units.
        Assert.Equal(2f * 9.422222f * (540f / 960f), display.screenWidth, 3);
    }

    [Fact]
    public void The_curtain_takes_touches_as_soon_as_it_closes_and_is_off_once_open_again()
    {
        var show = display.ShowTransition(0.2f);
        // No frame has run yet, so the image must be enabled within the call itself and not by the
        // first step of the fade.
        Assert.True(display.m_TransitionImage.enabled);
        m_Bed.host.RunUntil(() => show.IsCompleted, 1f);
        Assert.Equal(1f, display.m_TransitionImage.alpha);
        // This reads the host's absolute time, so it relies on nothing having run the clock on
        // before the fade.
        Assert.InRange(m_Bed.host.Time, 0.2f, 0.25f);

        var hide = display.HideTransition(0.2f);
        m_Bed.Run(0.1f);
        // Half-way through opening the image is still enabled and goes on taking touches.
        Assert.True(display.m_TransitionImage.enabled);
        m_Bed.host.RunUntil(() => hide.IsCompleted, 1f);
        Assert.False(display.m_TransitionImage.enabled);
        Assert.Equal(0f, display.m_TransitionImage.alpha);
    }

    [Fact]
    public void A_curtain_closed_again_while_it_was_opening_stays_closed()
    {
        display.ShowTransition(0f).Forget();
        m_Bed.Run(0.05f);
        display.HideTransition(0.2f).Forget();
        m_Bed.Run(0.1f);
        var show = display.ShowTransition(0.2f);
        // Long enough for the interrupted opening to have reached its own end as well; if it were
        // still running, it would switch the image off here.
        m_Bed.Run(0.5f);
        Assert.True(show.IsCompleted);
        Assert.True(display.m_TransitionImage.enabled);
        Assert.Equal(1f, display.m_TransitionImage.alpha);
    }

    [Fact]
    public void A_floating_score_reads_its_points_rises_falls_back_fading_and_is_pooled_after_0_7_s()
    {
        var start = new Vector3(1f, -2f, 0f);
        display.ShowFloatingScore(start, 12, GridElementType.Red);
        var score = FindActiveFloatingScore();
        Assert.Equal("+12", score.m_ScoreText.text);

        // The checks fall at 0.4 s, at the top of the rise and still opaque, at 0.55 s, in the
        // middle of the fade, and at 0.75 s, just after the return to the pool.
        m_Bed.Run(0.4f);
        Assert.Equal(start.Y + 2f, score.transform.position.Y, 2);
        Assert.Equal(1f, score.m_ScoreText.alpha, 2);
        m_Bed.Run(0.15f);
        Assert.InRange(score.m_ScoreText.alpha, 0.1f, 0.6f);
        m_Bed.Run(0.2f);
        Assert.False(score.gameObject.activeSelf);
        Assert.Equal(FloatingScore.CACHED_ROOT_POSITION, score.transform.position);
        Assert.Equal("", score.m_ScoreText.text);
    }

    [Fact]
    public void With_score_animations_switched_off_no_floating_score_appears_and_the_camera_stays()
    {
        PrefsUtils.SetBool(Consts.PREFS_SHOW_SCORE_ANIMATION, false);
        display.ShowFloatingScore(Vector3.Zero, 30, GridElementType.Blue);
        // Four lines would shake the camera if the setting were on.
        display.ShakeCamera(4);
        m_Bed.Run(0.1f);
        Assert.Null(FindActiveFloatingScore());
        Assert.Equal(new Vector3(0f, 0f, -10f), m_Bed.camera.transform.position);
    }

    [Theory]
    [InlineData(0, false)]
    [InlineData(1, false)]
    [InlineData(2, true)]
    [InlineData(5, true)]
    public void Only_clears_of_two_lines_or_more_shake_the_camera_which_comes_back_to_rest(int lines, bool shakes)
    {
        var rest = m_Bed.camera.transform.position;
        display.ShakeCamera(lines);
        // 0.05 s falls inside the shake, and 0.35 s in all lies past its end.
        m_Bed.Run(0.05f);
        Assert.Equal(shakes, m_Bed.camera.transform.position != rest);
        m_Bed.Run(0.3f);
        Assert.Equal(rest, m_Bed.camera.transform.position);
    }

    [Fact]
    public void A_shake_on_top_of_a_shake_still_brings_the_camera_back_to_rest()
    {
        var rest = m_Bed.camera.transform.position;
        display.ShakeCamera(3);
        m_Bed.Run(0.1f);
        // The second shake starts while the first is still under way. Were the camera's position
        // at that moment taken as its rest, it would end up off its place.
        display.ShakeCamera(4);
        m_Bed.Run(0.4f);
        Assert.Equal(rest, m_Bed.camera.transform.position);
    }

    [Theory]
    [InlineData(-1, BlockAngle.ANGLE_90, "")]
    [InlineData(7, BlockAngle.ANGLE_270, "Fit Block Id: 7 | Angle: 270")]
    public void The_fit_diagnostic_names_the_piece_and_its_angle_or_clears(int id, BlockAngle angle, string expected)
    {
        // Fills the text first, so that the case with id -1 proves it is cleared and not merely
        // empty from the start.
        display.UpdateDebugFitBlockDataText(3, BlockAngle.ANGLE_0);
        display.UpdateDebugFitBlockDataText(id, angle);
        Assert.Equal(expected, display.m_BlockFitDataText.text);
        display.UpdateDebugSpawnedCountText(42);
        Assert.Equal("Spawned Count: 42", display.m_SpawnedCountText.text);
    }

    [Fact]
    public void The_header_comes_and_goes_with_its_decoration()
    {
        display.ShowHeader();
        Assert.True(display.m_Header.isShown);
        Assert.True(display.m_DecorCanvas.enabled);
        display.HideHeader();
        Assert.False(display.m_Header.isShown);
        Assert.False(display.m_DecorCanvas.enabled);
    }

    static FloatingScore FindActiveFloatingScore()
    {
        // The display does not hand out the score it spawns, so it is looked up among the
        // runtime's objects. Pooled ones are inactive and skipped; the result is null when none is
        // showing.
        foreach (var go in Runtime.Current.Objects)
            if (go.activeInHierarchy && go.GetComponent<FloatingScore>() is { } score) return score;
        return null;
    }
}
