using Tessera.Engine;
using Tessera.Engine.UI;
using Tessera.Languages;

namespace Tessera.Screens;

/// <summary>
/// Says the screens' texts again after the language changed. The screens are built once, so
/// a label that shows a plain message of the old catalog is given the same message of the new
/// one; the texts that carry numbers (scores, levels) are written again by their screens the
/// next time they show.
/// </summary>
public static class ScreenTexts
{
    public static void Relabel(Catalog before, Catalog now)
    {
        if (before == now) return;
        var ids = before.PlainTexts();
        foreach (var go in Runtime.Current.Objects)
        {
            var text = go.GetComponent<Text>();
            if (text == null || string.IsNullOrEmpty(text.text)) continue;
            if (ids.TryGetValue(text.text, out var id)) text.text = now.Format(id);
        }
    }
}
