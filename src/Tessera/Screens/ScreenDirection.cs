using Tessera.Engine;
using Tessera.Engine.UI;
using Tessera.Languages;

namespace Tessera.Screens;

/// <summary>
/// A panel whose parts change sides for a language read from right to left: the settings'
/// names stand at the right and their switches at the left, a popup's texts start at its right
/// edge and its corner buttons swap corners. The board and the pieces never turn.
/// </summary>
public sealed class MirroredPanel : Component
{
    /// <summary>Whether its parts stand mirrored now.</summary>
    public bool mirrored;

    /// <summary>Whether it changes sides itself too (a corner button), not only its parts.</summary>
    public bool itself;
}

/// <summary>Turns the marked panels (and the header) to the direction the language reads in.</summary>
public static class ScreenDirection
{
    /// <summary>Marks a panel to mirror its parts for a right-to-left language; it is turned when the screens are built.</summary>
    public static T Mirrors<T>(T part) where T : Component
    {
        part.gameObject.AddComponent<MirroredPanel>();
        return part;
    }

    /// <summary>Marks a part to change sides itself, with its parts, for a right-to-left language (a button in a screen's corner).</summary>
    public static T MirrorsItself<T>(T part) where T : Component
    {
        part.gameObject.AddComponent(new MirroredPanel { itself = true });
        return part;
    }

    /// <summary>Whether the screens read from right to left now.</summary>
    public static bool rightToLeft => Words.language.isRightToLeft;

    /// <summary>Turns every marked panel to the language's direction; a panel already turned stays as it is.</summary>
    public static void Apply()
    {
        bool wanted = rightToLeft;
        foreach (var go in Runtime.Current.Objects.ToList())
        {
            var panel = go.GetComponent<MirroredPanel>();
            if (panel == null || panel.mirrored == wanted) continue;
            if (panel.itself) Mirror(go.transform);
            else foreach (var child in go.transform.children.ToList()) Mirror(child);
            panel.mirrored = wanted;
        }
    }

    /// <summary>After the language changed, the panels turn to its direction (the game lays out its header again itself).</summary>
    public static void FollowLanguage() => Apply();

    /// <summary>
    /// Mirrors a part and everything in it across its parent's middle: anchors, pivot and place
    /// swap sides, texts aligned to one side align to the other and bars fill from the other
    /// end. Done twice it is undone.
    /// </summary>
    public static void Mirror(Transform part)
    {
        if (part is RectTransform rect)
        {
            var place = rect.anchoredPosition;
            var min = rect.anchorMin;
            var max = rect.anchorMax;
            rect.anchorMin = new Vector2(1f - max.X, min.Y);
            rect.anchorMax = new Vector2(1f - min.X, max.Y);
            rect.pivot = new Vector2(1f - rect.pivot.X, rect.pivot.Y);
            rect.anchoredPosition = new Vector2(-place.X, place.Y);
        }
        if (part.gameObject.GetComponent<Text>() is { } text) text.alignment = Mirrored(text.alignment);
        // A bar fills from the side a line starts at.
        if (part.gameObject.GetComponent<Image>() is { fillMethod: FillMethod.Horizontal } bar)
            bar.fillOrigin = bar.fillOrigin == Image.ORIGIN_LEFT ? Image.ORIGIN_RIGHT : bar.fillOrigin == Image.ORIGIN_RIGHT ? Image.ORIGIN_LEFT : bar.fillOrigin;
        foreach (var child in part.children.ToList()) Mirror(child);
    }

    /// <summary>The alignment on the other side: left for right, right for left, the middle as it is.</summary>
    public static TextAnchor Mirrored(TextAnchor anchor)
    {
        int column = (int)anchor % 3, row = (int)anchor / 3;
        return (TextAnchor)(row * 3 + (2 - column));
    }
}
