/*
 * Checks how canvases are ordered and sized, which graphics they list, how group alpha combines,
 * and how UI tweens and host clicks reach controls. Each test builds a HeadlessHost before it
 * creates canvases, and the expected lists name only that test's own, so nothing may carry over
 * from an earlier host. DrawOrder and WorldBands turn the static canvas queries into names and
 * text that are easy to compare. Both refill the shared s_Canvases list, so its contents last only
 * until the next call.
 */
using System.Numerics;
using Tessera.Engine;
using Tessera.Engine.Hosting;
using Tessera.Engine.Tweens;
using Tessera.Engine.UI;

namespace Tessera.Tests.Engine;

public class UiCanvasTests
{
    /// <summary>
    /// Reused buffers that the engine calls fill. Sharing them is workable because xUnit runs the
    /// tests of one class one after another.
    /// </summary>
    static readonly List<Canvas> s_Canvases = new();
    static readonly List<Graphic> s_Graphics = new();

    static string[] DrawOrder()
    {
        Canvas.GetDrawOrder(s_Canvases);
        return s_Canvases.Select(c => c.name).ToArray();
    }

    [Fact]
    public void Canvases_draw_by_order_and_a_nested_canvas_follows_its_parent_unless_it_overrides()
    {
        new HeadlessHost();
        var game = Canvas.Create("game", 0);
        var popup = Canvas.Create("popup", 5);
        var hud = Canvas.Create("hud", 2);
        var inner = RectTransform.Create<Canvas>("inner", popup.transform);
        // Orders 0, 2 and 5 sort the roots; the nested canvas comes right after its parent
        // whatever its own order.
        Assert.Equal(new[] { "game", "hud", "popup", "inner" }, DrawOrder());

        inner.overrideSorting = true;
        // With the override on, its own order 1 places it between 0 and 2, away from its parent.
        inner.sortingOrder = 1;
        Assert.Equal(new[] { "game", "inner", "hud", "popup" }, DrawOrder());

        popup.enabled = false;
        game.gameObject.SetActive(false);
        // Switching the parent off also removes the nested canvas, even though that one is enabled
        // and sorts by itself.
        Assert.Equal(new[] { "hud" }, DrawOrder());
        Assert.Equal(popup.size, inner.size);
    }

    /// <summary>What each drawn canvas carries of the world as "name from-to" (no end when open-ended), then where the world under every screen stops.</summary>
    static string WorldBands()
    {
        Canvas.GetDrawOrder(s_Canvases);
        var parts = new List<string>();
        // The index refers to a place in the draw order, because a band ends where a canvas
        // further up takes over. Canvases that carry nothing return false and are left out.
        for (int i = 0; i < s_Canvases.Count; i++)
            if (Canvas.GetWorldBand(s_Canvases, i, out int from, out int to))
                parts.Add($"{s_Canvases[i].name} {from}-{(to == int.MaxValue ? "" : to)}");
        // The limit is the lowest threshold among the drawn canvases; int.MaxValue means none has
        // one and the whole world lies under the screens.
        int under = Canvas.GetWorldUnderScreensLimit(s_Canvases);
        parts.Add("under " + (under == int.MaxValue ? "all" : under));
        return string.Join(", ", parts);
    }

    [Fact]
    public void Canvases_that_carry_the_top_of_the_world_share_it_by_their_thresholds_while_they_are_drawn()
    {
        new HeadlessHost();
        Canvas.Create("home", 0);
        var header = Canvas.Create("header", 2);
        var popup = Canvas.Create("popup", 5);
        Assert.Equal("under all", WorldBands());

        header.worldSortingOrderFrom = 60;
        Assert.Equal("header 60-, under 60", WorldBands());

        popup.worldSortingOrderFrom = 90;
        // The lower canvas now stops where the upper one starts: 60 up to 90 for the header, 90
        // and above for the popup.
        Assert.Equal("header 60-90, popup 90-, under 60", WorldBands());

        // The same threshold twice: the upper canvas draws it, never both.
        popup.worldSortingOrderFrom = 60;
        // The header's band would run from 60 to 60, which is empty, so it drops out of the list.
        Assert.Equal("popup 60-, under 60", WorldBands());

        // A hidden screen carries nothing: its part of the world goes back under every screen.
        popup.worldSortingOrderFrom = 90;
        header.enabled = false;
        Assert.Equal("popup 90-, under 90", WorldBands());
        popup.gameObject.SetActive(false);
        Assert.Equal("under all", WorldBands());
    }

    [Fact]
    public void A_canvas_lists_its_active_graphics_parents_first_and_leaves_nested_canvases_out()
    {
        new HeadlessHost();
        var canvas = Canvas.Create("canvas");
        var back = RectTransform.Create<Image>("back", canvas.transform);
        var label = RectTransform.Create<Text>("label", back.transform);
        // Three ways to be left out follow: a disabled component, an inactive object, and a
        // graphic that belongs to a nested canvas.
        RectTransform.Create<Image>("hidden", canvas.transform).enabled = false;
        var off = RectTransform.Create<Image>("off", canvas.transform);
        off.gameObject.SetActive(false);
        var nested = RectTransform.Create<Canvas>("nested", canvas.transform);
        RectTransform.Create<Image>("in nested", nested.transform);
        var front = RectTransform.Create<Image>("front", canvas.transform);

        canvas.GetGraphics(s_Graphics);
        // Depth first: the label, a child of the first image, comes before that image's later
        // sibling.
        Assert.Equal(new Graphic[] { back, label, front }, s_Graphics);
    }

    [Fact]
    public void Group_alpha_multiplies_down_until_a_group_ignores_its_parents()
    {
        new HeadlessHost();
        var canvas = Canvas.Create("canvas");
        var panel = RectTransform.Create<CanvasGroup>("panel", canvas.transform);
        var inner = RectTransform.Create<CanvasGroup>("inner", panel.transform);
        var image = inner.gameObject.AddComponent<Image>();
        image.color = new Color(1, 0, 0, 0.8f);
        panel.alpha = 0.5f;
        inner.alpha = 0.5f;
        // 0.8 of the image's own alpha times 0.5 times 0.5 gives 0.2.
        Assert.Equal(0.2f, image.drawColor.a, 4);

        inner.ignoreParentGroups = true;
        // Ignoring its parents, the inner group leaves only 0.8 × 0.5 = 0.4.
        Assert.Equal(0.4f, image.drawColor.a, 4);
        inner.enabled = false;
        // The same 0.4 for another reason: a disabled group loses both its own alpha and its power
        // to ignore parents, so the panel's 0.5 counts again.
        Assert.Equal(0.4f, image.drawColor.a, 4);
    }

    [Fact]
    public void A_requested_resolution_is_the_reference_when_no_scaler_says_otherwise()
    {
        new HeadlessHost(screenWidth: 540, screenHeight: 960);
        Screen.SetResolution(1080, 1920, false);
        var canvas = Canvas.Create("canvas");
        // The canvas takes the requested 1080 as its width, not the 540 pixels of the screen.
        // Adding a scaler then replaces that with the scaler's 720.
        Assert.Equal(1080f, canvas.size.X, 3);
        canvas.gameObject.AddComponent<CanvasScaler>();
        Assert.Equal(720f, canvas.size.X, 3);
    }

    [Fact]
    public void Ui_tweens_fade_fill_and_slide_and_stop_with_their_target()
    {
        var host = new HeadlessHost();
        var canvas = Canvas.Create("canvas");
        var group = RectTransform.Create<CanvasGroup>("panel", canvas.transform);
        var bar = RectTransform.Create<Image>("bar", group.transform);
        bar.fillAmount = 0f;
        group.alpha = 0f;

        group.FadeTo(1f, 0.2f).SetEase(Ease.Linear);
        bar.FillTo(0.5f, 0.2f);
        bar.rectTransform.AnchorMoveTo(new Vector2(0, 200), 0.3f);
        host.RunFor(0.1f);
        // Half of the 0.2 s linear fade has run, so the group's alpha is near 0.5. The bar shows
        // it because drawColor includes the groups above.
        Assert.InRange(bar.drawColor.a, 0.4f, 0.6f);
        // Kills by target: only the slide runs on the rect transform. The fill belongs to the
        // image and the fade to the group, so both still reach their ends below.
        Tweens.Kill(bar.rectTransform);
        var stopped = bar.rectTransform.anchoredPosition;
        host.RunFor(0.3f);

        Assert.Equal(1f, bar.drawColor.a, 3);
        Assert.Equal(0.5f, bar.fillAmount, 3);
        Assert.Equal(stopped, bar.rectTransform.anchoredPosition);
        // Shows that the slide was caught on its way; a tween that had not begun or had already
        // finished would make the comparison above pass for nothing.
        Assert.InRange(stopped.Y, 1f, 199f);
    }

    [Fact]
    public void Ui_parts_on_an_object_without_a_rect_transform_are_refused_and_leave_it_as_it_was()
    {
        new HeadlessHost();
        var plain = new GameObject("plain");
        Assert.Throws<InvalidOperationException>(() => plain.AddComponent<Image>());
        Assert.Throws<InvalidOperationException>(() => plain.AddComponent<Canvas>());
        // The refused component must not stay attached: only the one the object began with is
        // left, and no canvas reaches the draw order.
        Assert.Single(plain.components);
        Assert.Empty(DrawOrder());
    }

    [Fact]
    public void The_host_clicks_a_control_at_its_centre()
    {
        var host = new HeadlessHost();
        new GameObject("events").AddComponent<EventSystem>();
        var canvas = Canvas.Create("canvas");
        var image = RectTransform.Create<Image>("play", canvas.transform);
        // Anchored to the lower right corner and shifted inwards, so the host must work out the
        // real screen position; clicking the middle of the screen would miss.
        image.rectTransform.anchorMin = image.rectTransform.anchorMax = new Vector2(1, 0);
        image.rectTransform.anchoredPosition = new Vector2(-100, 100);
        var button = image.gameObject.AddComponent<Button>();
        int clicks = 0;
        button.onClick.AddListener(() => clicks++);
        host.Click(button);
        Assert.Equal(1, clicks);
    }
}
