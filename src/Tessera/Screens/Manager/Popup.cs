using Tessera.Engine;
using Tessera.Engine.Tweens;
using Tessera.Engine.UI;

namespace Tessera.Screens.Manager;

/// <summary>
/// A managed popup with one message. Its second child, the panel, grows from nothing as the
/// popup appears; it goes at once when closed.
/// </summary>
public class Popup : BaseScreen
{
    const float k_GrowTime = 0.3f;

    public string Message;
    public Text textMessage;

    protected override void OnShow()
    {
        if (textMessage != null) textMessage.text = Message;
    }

    protected override void OnAnimationIn()
    {
        if (transform.childCount < 2)
        {
            base.OnAnimationIn();
            return;
        }
        var panel = transform.GetChild(1);
        panel.localScale = Vector3.Zero;
        panel.ScaleTo(1f, k_GrowTime).SetEase(Ease.OutBack).OnComplete(OnAnimationInEnd);
    }
}
