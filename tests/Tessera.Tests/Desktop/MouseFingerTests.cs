/*
 * Checks how MouseFinger turns one mouse state a frame into at most one touch, from press through
 * drag to release or cancellation. Gestures holds frame sequences with the phase expected for each
 * frame, null where there is no touch. A sequence is fed in order to a single new finger, because
 * the answer for a frame depends on the ones before it.
 */
using System.Numerics;
using Tessera.Desktop.Window;
using Tessera.Engine;

namespace Tessera.Tests.Desktop;

public class MouseFingerTests
{
    /// <summary>One frame of mouse state: button, position, window focus.</summary>
    public record Frame(bool Down, float X, float Y, bool Focused = true, bool ClickedBetweenFrames = false);

    /// <summary>
    /// Each gesture needs as many phases as frames, since the comparison covers length too. In the
    /// first, frames three and four are both at (20, 10), which gives Moved and then Stationary;
    /// the release at (25, 12) is Ended although the mouse moved as well.
    /// </summary>
    public static TheoryData<string, Frame[], TouchPhase?[]> Gestures => new()
    {
        {
            "press, drag, hold, release",
            new[] { new Frame(false, 5, 5), new Frame(true, 10, 10), new Frame(true, 20, 10), new Frame(true, 20, 10), new Frame(false, 25, 12), new Frame(false, 30, 12) },
            new TouchPhase?[] { null, TouchPhase.Began, TouchPhase.Moved, TouchPhase.Stationary, TouchPhase.Ended, null }
        },
        {
            "focus lost while held cancels; holding on once focus is back does nothing until the button is let go",
            new[] { new Frame(true, 10, 10), new Frame(true, 12, 10, Focused: false), new Frame(true, 14, 10), new Frame(true, 18, 10), new Frame(false, 18, 10), new Frame(true, 15, 10) },
            new TouchPhase?[] { TouchPhase.Began, TouchPhase.Canceled, null, null, null, TouchPhase.Began }
        },
        {
            "a click between two frames is a press, then its release with the next frame",
            new[] { new Frame(false, 5, 5, ClickedBetweenFrames: true), new Frame(false, 5, 5), new Frame(false, 5, 5) },
            new TouchPhase?[] { TouchPhase.Began, TouchPhase.Ended, null }
        },
        {
            "a click between frames while the button is already held changes nothing",
            new[] { new Frame(true, 5, 5), new Frame(true, 5, 5, ClickedBetweenFrames: true), new Frame(false, 6, 5) },
            new TouchPhase?[] { TouchPhase.Began, TouchPhase.Stationary, TouchPhase.Ended }
        },
        {
            "a press without focus is not a touch",
            new[] { new Frame(true, 10, 10, Focused: false), new Frame(false, 10, 10, Focused: false) },
            new TouchPhase?[] { null, null }
        },
    };

    [Theory]
    [MemberData(nameof(Gestures))]
    public void The_mouse_is_one_finger(string gesture, Frame[] frames, TouchPhase?[] expected)
    {
        var finger = new MouseFinger();
        // ToArray runs the frames through the finger just once. Left as a lazy query, the sequence
        // would be fed again for the failure text, to a finger whose state had moved on.
        var phases = frames.Select(f => finger.Next(f.Down, new Vector2(f.X, f.Y), f.Focused, f.ClickedBetweenFrames)?.phase).ToArray();
        Assert.True(expected.SequenceEqual(phases), $"{gesture}: got {string.Join(", ", phases)}");
    }

    [Fact]
    public void A_cancelled_touch_is_reported_where_the_finger_last_was()
    {
        var finger = new MouseFinger();
        finger.Next(true, new Vector2(10, 10), true);
        finger.Next(true, new Vector2(30, 40), true);
        var cancel = finger.Next(true, new Vector2(99, 99), false);
        // The mouse is at (99, 99) when focus goes, but the touch is cancelled at (30, 40), the
        // last place reported with focus. A missing touch would give null here and fail.
        Assert.Equal(new Vector2(30, 40), cancel?.position);
        // The finger counts as up although the button is still held, so the rest of that hold
        // cannot carry the touch on.
        Assert.False(finger.IsDown);
    }
}
