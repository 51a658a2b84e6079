/*
 * Names the colours once so that the code building the screens can share them; each is set when
 * the class is initialised and cannot be reassigned afterwards.
 */
using Tessera.Engine;

namespace Tessera.Screens;

/// <summary>The colours of the screens: light text on the deep blue night, dark text on the light panels.</summary>
public static class Palette
{
    public static readonly Color TEXT_LIGHT = Color.FromHex("#F4F1FF");
    public static readonly Color TEXT_SOFT = Color.FromHex("#AEB6E0");
    public static readonly Color TEXT_DARK = Color.FromHex("#2B2F55");
    public static readonly Color TEXT_MUTED = Color.FromHex("#7A80A6");
    public static readonly Color GOLD = Color.FromHex("#FFC93C");
    /// <summary>
    /// SkyLabel rings its light text with this, so the letters stay readable on bright backgrounds
    /// too.
    /// </summary>
    public static readonly Color TEXT_OUTLINE = Color.FromHex("#10152E");
    public static readonly Color TEXT_SHADOW = Color.black.WithAlpha(0.45f);

    /// <summary>
    /// SoundSettings.Refresh tints the music switch with this while music is on, and with
    /// BUTTON_LOCKED while it is off.
    /// </summary>
    public static readonly Color BUTTON_GREEN = Color.FromHex("#3CCB6E");
    public static readonly Color BUTTON_BLUE = Color.FromHex("#4A8CFF");
    public static readonly Color BUTTON_ORANGE = Color.FromHex("#FF9F2E");
    public static readonly Color BUTTON_LOCKED = Color.FromHex("#6E7594");
    public static readonly Color BUTTON_NIGHT = Color.FromHex("#2E3A72");
    public static readonly Color BUTTON_PURPLE = Color.FromHex("#9B6BFF");
    public static readonly Color BUTTON_TEAL = Color.FromHex("#1FB5C4");
    public static readonly Color BUTTON_INDIGO = Color.FromHex("#6C63FF");
    public static readonly Color RIBBON_RED = Color.FromHex("#FF5A64");

    /// <summary>
    /// At alpha 0.55 a little under half of what lies behind still shows through.
    /// </summary>
    public static readonly Color HEADER_STRIP = Color.FromHex("#0C1128").WithAlpha(0.55f);
    public static readonly Color BAR_FILL = Color.FromHex("#56D6FF");
}
