using Tessera.Languages;

namespace Tessera.Screens;

/// <summary>The modes a tip speaks of: it shows only while one of them is played.</summary>
[Flags]
public enum TipModes
{
    Classic = 1,
    Stages = 2,
    Both = Classic | Stages,
}

/// <summary>
/// One tip about the game as the house cards tell it: a card's title and body, a banner's
/// single line (the messages "tip-ID-title", "tip-ID-body" and "tip-ID-line" in the player's
/// language), the modes it fits, and its own little picture, drawn by the game from
/// <paramref name="picture"/>: rows from the top, one character a cell: '.' an empty cell,
/// b y r p g c u o a tile of blue, yellow, red, pink, green, cyan, purple or orange, I an iced
/// cyan tile, B a bomb on an orange tile, R M X the rotate, magic and bomb boosters. The rows
/// in <paramref name="glowRows"/> glow, about to clear.
/// </summary>
public sealed record HouseAdTip(string id, TipModes modes, string[] picture, int[] glowRows)
{
    public string title => Words.Get("tip-" + id + "-title");

    public string body => Words.Get("tip-" + id + "-body");

    public string line => Words.Get("tip-" + id + "-line");

    public bool Fits(TipModes mode) => (modes & mode) != 0;
}
