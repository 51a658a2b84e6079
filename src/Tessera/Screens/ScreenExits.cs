using Tessera.Services;

namespace Tessera.Screens;

/// <summary>How a screen's button leaves it: the click, the screen put away, then the flow that follows.</summary>
public static class ScreenExits
{
    public static async Task LeaveThen(Func<Task> hide, Action next)
    {
        SoundManager.Instance.PlayClick();
        await hide();
        next();
    }
}
