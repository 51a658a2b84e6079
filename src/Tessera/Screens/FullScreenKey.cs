using Tessera.Engine;
using Tessera.Presentation;
using Tessera.Services;

namespace Tessera.Screens;

/// <summary>The full-screen key, heard on every screen, over popups too, as a desktop window's own key is.</summary>
public sealed class FullScreenKey : BaseBehaviour
{
    protected override bool isAtRest => !Input.GetKeyDown(Key.F11);

    protected override void Update()
    {
        if (Input.GetKeyDown(Key.F11)) FullScreen.Switch();
    }
}
