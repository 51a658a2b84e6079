using Tessera.Engine;
using Tessera.Engine.UI;
using Tessera.Languages;

namespace Tessera.Screens;

/// <summary>
/// Says the screens' texts again after the language changed. The screens are built once, so
/// each label that shows a message the catalog gave is given the same message, with the same
/// arguments (themselves said again when a catalog gave them), in the new language.
/// </summary>
public static class ScreenTexts
{
    public static void Relabel(Catalog now)
    {
        foreach (var go in Runtime.Current.Objects)
        {
            var text = go.GetComponent<Text>();
            if (text == null || Catalog.SaidFor(text.text) is not { } said) continue;
            text.text = Again(said, now);
        }
    }

    // A message's arguments that a catalog gave too (the share line's day) are said again first.
    static string Again(Catalog.Said said, Catalog now) =>
        now.Format(said.id, said.arguments.Select(a => (a.name, a.value is string given && Catalog.SaidFor(given) is { } inner ? Again(inner, now) : a.value)).ToArray());
}
