/*
 * Shows the level game-over popup through the display and checks its title and its map button. The
 * button takes one press per showing: the first starts the fade-out, and showing the popup again
 * arms it anew.
 */
using Tessera.Engine.UI;
using Tessera.Presentation;
using Tessera.Screens;
using Tessera.Services;

namespace Tessera.Tests.Screens;

public sealed class GUILevelGameOverTests : IDisposable
{
    readonly ScreensTestBed m_Bed = new();

    public void Dispose() => m_Bed.Dispose();

    GUILevelGameOver popup => m_Bed.display.m_LevelGameOver;

    [Theory]
    [InlineData(9, "Level 9")]
    [InlineData(null, "Level 1")]
    public void The_title_names_the_last_stage_entered(int? lastStage, string title)
    {
        // The null case leaves the preference unset, and the title then falls back to level 1.
        if (lastStage != null) PrefsUtils.SetInt(StageConstants.PREFS_LAST_STAGE, lastStage.Value);
        m_Bed.display.ShowLevelGameOver();
        Assert.Equal(title, popup.m_TitleText.text);
        m_Bed.Run(0.2f);
        Assert.Equal(1f, popup.m_ContainerCanvasGroup.alpha);
    }

    [Fact]
    public void The_map_button_clicks_once_the_popup_fades_out_in_0_2_s_and_answers_again_when_shown_again()
    {
        m_Bed.display.ShowLevelGameOver();
        m_Bed.Run(0.25f);
        m_Bed.host.Click(popup.m_MapButton);
        // Pressed again with no time run between, so the popup must refuse it from the first press
        // on, not only when the fade has ended.
        m_Bed.host.Click(popup.m_MapButton);
        Assert.Equal(1, m_Bed.sounds.Count(SoundKeys.CLICK));
        m_Bed.Run(0.2f);
        Assert.False(popup.m_Canvas.enabled);
        Assert.False(popup.m_ShadowImage.enabled);

        m_Bed.display.ShowLevelGameOver();
        m_Bed.Run(0.25f);
        m_Bed.host.Click(popup.m_MapButton);
        Assert.Equal(2, m_Bed.sounds.Count(SoundKeys.CLICK));
    }
}
