using Tessera.Engine;
using Tessera.Engine.UI;
using Tessera.Languages;

namespace Tessera.Screens;

/// <summary>
/// Says the screens' texts again after the language changed. The screens are built once, so
/// each label that shows a message the catalog gave is given the same message, with the same
/// arguments, in the new language; the texts the screens write themselves (scores) are written
/// again the next time they change.
/// </summary>
public static class ScreenTexts
{
    public static void Relabel(Catalog now)
    {
        foreach (var go in Runtime.Current.Objects)
        {
            var text = go.GetComponent<Text>();
            if (text == null || Catalog.SaidFor(text.text) is not { } said) continue;
            text.text = now.Format(said.id, said.arguments);
        }
    }
}
