using Tessera.Engine.Hosting;

namespace Tessera.Engine.UI;

/// <summary>Driving UI controls in the headless host the way a finger would.</summary>
public static class HeadlessUI
{
    /// <summary>The screen point at the centre of a UI object.</summary>
    public static Vector2 ScreenCenterOf(Component control) => RectOf(control).screenRect.center;

    /// <summary>A finger goes down on the centre of a UI object and comes up there on the next frame.</summary>
    public static void Click(this HeadlessHost host, Component control)
    {
        host.Press(ScreenCenterOf(control));
        host.Release();
    }

    static RectTransform RectOf(Component control) =>
        control?.transform as RectTransform ?? throw new ArgumentException("Only a UI object (with a RectTransform) can be clicked.", nameof(control));
}
