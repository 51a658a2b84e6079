/*
 * Checks the life of a popup built on BasePopup: configuring, fading in, fading out and being
 * interrupted. BuildPopup makes the object tree, Configure must then find its parts, and Show and
 * Hide run fades that the host's clock moves on. The recording subclass and the callbacks write to
 * one list, so a single comparison proves both the order and the number of calls.
 */
using System.Numerics;
using Tessera.Engine;
using Tessera.Engine.Hosting;
using Tessera.Engine.UI;
using Tessera.Screens;
using Tessera.Tests.Blocks;

namespace Tessera.Tests.Screens;

public sealed class BasePopupTests
{
    sealed class RecordingPopup : BasePopup
    {
        public readonly List<string> calls = new();
        protected override void OnShown() => calls.Add("OnShown");
        protected override void OnHided()
        {
            calls.Add("OnHided");
            base.OnHided();
        }
    }

    readonly HeadlessHost m_Host = new();

    static RecordingPopup BuildPopup(bool withContents = true)
    {
        // The popup component is added last, when the canvas, the shadow image and the child named
        // Contents already exist. Configuring is left to the test, so that it can check the result
        // or the failure.
        var canvas = Canvas.Create("Popup");
        canvas.gameObject.AddComponent<Image>();
        if (withContents) RectTransform.Create<CanvasGroup>("Contents", canvas.transform);
        return canvas.gameObject.AddComponent<RecordingPopup>();
    }

    [Fact]
    public void Configure_finds_its_parts_and_parks_the_contents_hidden_off_screen()
    {
        var popup = BuildPopup();
        popup.Configure();
        Assert.True(popup.hasConfigured);
        Assert.Equal(0f, popup.m_ContainerCanvasGroup.alpha);
        Assert.False(popup.m_ContainerCanvasGroup.blocksRaycasts);
        // The contents wait one whole screen width to the left, and Show brings them back to zero
        // at once, before the fade.
        Assert.Equal(new Vector2(-Screen.width, 0f), popup.m_ContainerRectTrans.anchoredPosition);
        Assert.False(popup.m_ShadowImage.enabled);
    }

    [Fact]
    public void Without_its_contents_the_popup_reports_it_and_stays_unconfigured()
    {
        // The capture has to be open before Configure runs. Single also fails if more than one
        // error is logged.
        using var log = new LogCapture();
        var popup = BuildPopup(withContents: false);
        popup.Configure();
        Assert.False(popup.hasConfigured);
        Assert.Contains("Can not find Contents or Canvas Group!!!", log.errors.Single());
    }

    [Fact]
    public void Show_calls_OnShown_then_the_callback_once_the_0_2_s_fade_is_over()
    {
        var popup = BuildPopup();
        popup.Configure();
        popup.Show(() => popup.calls.Add("completed"));
        Assert.True(popup.m_Canvas.enabled);
        Assert.Equal(Vector2.Zero, popup.m_ContainerRectTrans.anchoredPosition);
        // At 0.15 s the 0.2 s fade is still running and nothing may have been called; at 0.25 s it
        // is over.
        m_Host.RunFor(0.15f);
        Assert.Empty(popup.calls);
        m_Host.RunFor(0.1f);
        Assert.Equal(new[] { "OnShown", "completed" }, popup.calls);
        Assert.Equal(1f, popup.m_ContainerCanvasGroup.alpha);
        // The shadow ends at 0.6, not at full alpha, so that it only dims what lies behind.
        Assert.Equal(0.6f, popup.m_ShadowImage.alpha, 3);
    }

    [Fact]
    public void Hiding_a_popup_never_shown_still_fades_and_puts_it_away()
    {
        var popup = BuildPopup();
        popup.Configure();
        popup.Hide(() => popup.calls.Add("completed"));
        m_Host.RunFor(0.25f);
        Assert.Equal(new[] { "OnHided", "completed" }, popup.calls);
        Assert.False(popup.m_Canvas.enabled);
        Assert.False(popup.m_ShadowImage.enabled);
    }

    [Fact]
    public void Shown_again_while_fading_out_the_popup_stays_up()
    {
        var popup = BuildPopup();
        popup.Configure();
        popup.Show();
        m_Host.RunFor(0.3f);
        // The hide gets 0.1 s of its 0.2 s before the popup is shown again. The last 0.3 s run
        // past the point where it would have ended, so a hide still alive would add OnHided to the
        // list and switch the canvas off.
        popup.Hide();
        m_Host.RunFor(0.1f);
        popup.Show();
        m_Host.RunFor(0.3f);
        Assert.Equal(new[] { "OnShown", "OnShown" }, popup.calls);
        Assert.True(popup.m_Canvas.enabled);
        Assert.Equal(1f, popup.m_ContainerCanvasGroup.alpha);
    }
}
