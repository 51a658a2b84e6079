/*
 * Drives the event system with simulated touches and checks which button is pressed, hovered or
 * clicked. A Fixture sets up a host, an event system and a canvas with two buttons, whose
 * listeners count clicks. Tests use Tap for a whole gesture, or Press, DragTo, MoveTo and Release
 * on the host when they need to look at the state in between. Positions are given in screen
 * pixels, while the buttons are laid out in canvas units from the centre.
 */
using System.Numerics;
using Tessera.Engine;
using Tessera.Engine.Hosting;
using Tessera.Engine.UI;

namespace Tessera.Tests.Engine;

public class UiEventSystemTests
{
    // On the default 540 × 960 screen a canvas unit is 0.75 pixels.
    static readonly Vector2 Left = new(135, 480), Right = new(405, 480), Outside = new(270, 100);

    sealed class Fixture
    {
        /// <summary>
        /// Field initialisers run from top to bottom, so the host exists before the event system
        /// and canvas are created. Keep it first.
        /// </summary>
        public readonly HeadlessHost host = new();
        public readonly EventSystem events = new GameObject("events").AddComponent<EventSystem>();
        public readonly Canvas canvas = Canvas.Create("canvas");
        public readonly Button left, right;
        public int leftClicks, rightClicks;

        public Fixture()
        {
            left = MakeButton(canvas, "left", new Vector2(-180, 0));
            right = MakeButton(canvas, "right", new Vector2(180, 0));
            left.onClick.AddListener(() => leftClicks++);
            right.onClick.AddListener(() => rightClicks++);
        }

        /// <summary>
        /// One whole gesture. The drag is skipped when both points are equal, and callers read the
        /// click counts straight afterwards without another step.
        /// </summary>
        public void Tap(Vector2 down, Vector2 up)
        {
            host.Press(down);
            host.Step();
            if (up != down) host.DragTo(up, 3);
            host.Release();
        }
    }

    static Button MakeButton(Canvas canvas, string name, Vector2 anchored)
    {
        var image = RectTransform.Create<Image>(name, canvas.transform);
        image.rectTransform.sizeDelta = new Vector2(200, 200);
        image.rectTransform.anchoredPosition = anchored;
        // The button goes on the same object as the image, which is the graphic that the pointer
        // hits.
        return image.gameObject.AddComponent<Button>();
    }

    [Fact]
    public void A_click_needs_the_press_and_the_release_on_the_same_button()
    {
        var f = new Fixture();
        f.Tap(Left, Left);
        Assert.Equal((1, 0), (f.leftClicks, f.rightClicks));

        // Three gestures that must not click: from one button to the other, from empty space onto
        // a button, and off a button into empty space. The counts stay as the first tap left them.
        f.Tap(Left, Right);
        f.Tap(Outside, Right);
        f.Tap(Left, Outside);
        Assert.Equal((1, 0), (f.leftClicks, f.rightClicks));
    }

    [Fact]
    public void Dragging_off_and_back_onto_the_button_still_clicks_and_shows_pressed_only_while_over_it()
    {
        var f = new Fixture();
        f.host.Press(Left);
        Assert.True(f.left.isPressed);
        // Leaving only hides the pressed look; the press itself is remembered, so coming back
        // restores it and the release counts as one click.
        f.host.DragTo(Outside, 2);
        Assert.False(f.left.isPressed);
        f.host.DragTo(Left, 2);
        Assert.True(f.left.isPressed);
        f.host.Release();
        Assert.False(f.left.isPressed);
        Assert.Equal(1, f.leftClicks);
    }

    [Fact]
    public void A_lost_touch_drops_the_press_without_a_click()
    {
        var f = new Fixture();
        f.host.Press(Left);
        f.host.LoseTouch();
        Assert.False(f.left.isPressed);
        // The touch is already gone, so this release has no press left to turn into a click.
        f.host.Release();
        Assert.Equal(0, f.leftClicks);
    }

    [Fact]
    public void A_disabled_event_system_ignores_presses_and_a_press_in_progress()
    {
        var f = new Fixture();
        f.events.enabled = false;
        f.Tap(Left, Left);
        Assert.Null(EventSystem.current);
        Assert.False(f.events.IsPointerOverGameObject());

        f.events.enabled = true;
        f.host.Press(Left);
        // Switching off drops the press for good. Though the system is on again by the release,
        // and the pointer is still over the button, no click follows.
        f.events.enabled = false;
        f.events.enabled = true;
        f.host.Release();
        Assert.Equal(0, f.leftClicks);
    }

    [Theory]
    [InlineData("interactable")]
    [InlineData("group")]
    [InlineData("button disabled")]
    public void A_button_that_cannot_be_used_does_not_click(string how)
    {
        var f = new Fixture();
        switch (how)
        {
            case "interactable": f.left.interactable = false; break;
            // The group sits on the canvas, above the button, so this case shows that the setting
            // reaches down to children.
            case "group": f.canvas.gameObject.AddComponent<CanvasGroup>().interactable = false; break;
            case "button disabled": f.left.enabled = false; break;
        }
        f.Tap(Left, Left);
        Assert.Equal(0, f.leftClicks);
    }

    [Fact]
    public void The_top_canvas_takes_the_press_and_a_group_that_lets_the_pointer_through_does_not()
    {
        var f = new Fixture();
        var popup = Canvas.Create("popup", sortingOrder: 10);
        // Same position as the left button, so one tap point lies over both and only the canvas
        // rules decide who gets it.
        var cover = MakeButton(popup, "cover", new Vector2(-180, 0));
        int coverClicks = 0;
        cover.onClick.AddListener(() => coverClicks++);

        f.Tap(Left, Left);
        Assert.Equal((1, 0), (coverClicks, f.leftClicks));

        // The cover is still drawn on top, but its group lets the pointer through and the press
        // lands on the button beneath.
        popup.gameObject.AddComponent<CanvasGroup>().blocksRaycasts = false;
        f.Tap(Left, Left);
        Assert.Equal((1, 1), (coverClicks, f.leftClicks));

        // Now it blocks again but sorts below the other canvas, so order alone takes the press
        // away from it.
        popup.sortingOrder = -1;
        popup.GetComponent<CanvasGroup>().blocksRaycasts = true;
        f.Tap(Left, Left);
        Assert.Equal((1, 2), (coverClicks, f.leftClicks));

        // Back on top by order, yet a disabled canvas takes no presses.
        popup.enabled = false;
        popup.sortingOrder = 10;
        f.Tap(Left, Left);
        Assert.Equal((1, 3), (coverClicks, f.leftClicks));
    }

    [Fact]
    public void Within_a_canvas_the_last_sibling_is_on_top()
    {
        var f = new Fixture();
        var over = MakeButton(f.canvas, "over", new Vector2(-180, 0));
        int overClicks = 0;
        over.onClick.AddListener(() => overClicks++);
        f.Tap(Left, Left);
        Assert.Equal((1, 0), (overClicks, f.leftClicks));

        // First among its siblings means drawn first and so lowest; the older button is on top
        // again and gets the tap.
        over.transform.SetAsFirstSibling();
        f.Tap(Left, Left);
        Assert.Equal((1, 1), (overClicks, f.leftClicks));
    }

    [Fact]
    public void A_press_on_a_child_graphic_presses_the_button_above_it()
    {
        var f = new Fixture();
        // The icon covers the button's centre and has no Button of its own, so the press has to
        // climb to the parent.
        var icon = RectTransform.Create<Image>("icon", f.left.transform);
        icon.rectTransform.sizeDelta = new Vector2(50, 50);
        f.Tap(Left, Left);
        Assert.Equal(1, f.leftClicks);
    }

    [Fact]
    public void Clicks_run_before_the_game_behaviours_see_the_touch()
    {
        var f = new Fixture();
        var order = new List<string>();
        var watcher = new GameObject("watcher").AddComponent<TouchWatcher>();
        // Must be set before a touch ends, since Update adds to this list in that frame.
        watcher.order = order;
        f.left.onClick.AddListener(() => order.Add("click"));
        f.Tap(Left, Left);
        // Both entries come from the release: the listener runs first, so game code that polls the
        // ended touch already sees what the click changed.
        Assert.Equal(new[] { "click", "update sees the end" }, order);
    }

    sealed class TouchWatcher : Behaviour
    {
        public List<string> order;
        protected override void Update()
        {
            if (Input.touchCount > 0 && Input.GetTouch(0).phase == TouchPhase.Ended) order.Add("update sees the end");
        }
    }

    [Fact]
    public void The_pointer_is_over_a_control_only_above_a_raycast_target()
    {
        var f = new Fixture();
        var label = RectTransform.Create<Text>("label", f.canvas.transform);
        label.rectTransform.sizeDelta = new Vector2(720, 100);
        // Puts the label across the outside point: 480 - 506 × 0.75 is about 100 pixels, and 720
        // units span the full 540-pixel width.
        label.rectTransform.anchoredPosition = new Vector2(0, -506);

        f.host.Press(Left);
        Assert.True(f.events.IsPointerOverGameObject(0));
        f.host.MoveTo(Outside);
        Assert.False(f.events.IsPointerOverGameObject(0));
        // Guards the check above: the label does lie under the pointer, and is passed over because
        // it is no raycast target, not because it was missed.
        Assert.True(label.rectTransform.ContainsScreenPoint(Outside));

        // The image keeps its button but stops catching the pointer, so the release over it finds
        // nothing to click.
        f.left.GetComponent<Image>().raycastTarget = false;
        f.host.MoveTo(Left);
        Assert.False(f.events.IsPointerOverGameObject(0));
        f.host.Release();
        Assert.Equal(0, f.leftClicks);
    }

    [Fact]
    public void Hover_follows_the_pointer_and_the_button_tints_and_shrinks_while_pressed()
    {
        var f = new Fixture();
        f.host.Runtime.Input.SetPointer(Right, true);
        f.host.Step();
        Assert.True(f.right.isHovered);
        Assert.False(f.left.isHovered);

        f.host.Press(Left);
        // Thirty frames, half a second, let the tint and the scale settle on their final values.
        f.host.Step(30);
        Assert.True(f.left.isHovered);
        Assert.Equal(f.left.pressedColor, f.left.GetComponent<Image>().tint);
        Assert.Equal(f.left.pressedScale, f.left.rectTransform.feedbackScale, 3);

        f.host.Release();
        f.host.Step(30);
        Assert.Equal(1f, f.left.rectTransform.feedbackScale, 3);
        // The pointer still rests on the button after the release, so it returns to the
        // highlighted colour.
        Assert.Equal(f.left.highlightedColor, f.left.GetComponent<Image>().tint);
    }
}
