namespace Tessera.Screens;

/// <summary>What the house cards tell: the game itself, one tip at a time, in turn.</summary>
public static class HouseAdTips
{
    public static readonly IReadOnlyList<HouseAdTip> All = new HouseAdTip[]
    {
        new("CLEAR LINES TOGETHER", "One line scores 10, two at once 30,\nthree at once 60.", "Two lines at once score 30, three score 60.",
            TipModes.Both, new[] { "..u...", ".yuu.p", "bbrrgg", "cooocc" }, new[] { 2, 3 }),
        new("ICE HOLDS ITS CELL", "A cleared line breaks the ice,\nbut the cell stays: clear it once more.", "Ice breaks first: clear its cell once more.",
            TipModes.Stages, new[] { "......", ".I..I.", "bbIrrg", ".c.oo." }, new[] { 2 }),
        new("DEFUSE THE BOMBS", "Clear a line through a bomb\nbefore its countdown runs out.", "A cleared line through a bomb defuses it.",
            TipModes.Stages, new[] { "...o..", "..oo..", "ggyBcc", "......" }, new[] { 2 }),
        new("BOOSTERS", "Rotate, Magic and Bomb unlock\nat levels 5, 11 and 16.", "Boosters unlock at levels 5, 11 and 16.",
            TipModes.Stages, new[] { ".....", "R.M.X", "....." }, Array.Empty<int>()),
        new("YOUR GAME WAITS", "A classic game is saved when you leave\nand goes on where you stopped.", "Your classic game is saved when you leave.",
            TipModes.Classic, new[] { "b...y.", "bbu.yy", "guuorr", "ggoorr" }, Array.Empty<int>()),
        new("KEEP ROOM", "Leave space for the long pieces:\nthey always come back.", "Keep room for the long pieces.",
            TipModes.Both, new[] { "uu.yyo", "ur.gyo", "rr.ggo", "bb.cco" }, Array.Empty<int>()),
        new("CHANGED YOUR MIND?", "Right-click while you drag a piece\nand it goes back to its slot.", "Right-click puts a dragged piece back.",
            TipModes.Both, new[] { "......", ".pp...", ".p.p..", "...pp." }, Array.Empty<int>()),
    };

    /// <summary>The tip after the given turn, round and round.</summary>
    public static HouseAdTip At(int turn) => All[(int)((uint)turn % (uint)All.Count)];

    /// <summary>From the given turn on, the first tip that fits the mode, and the turn it was found at.</summary>
    public static HouseAdTip NextFitting(int turn, TipModes mode, out int foundAt)
    {
        for (int i = 0; i < All.Count; i++)
        {
            var tip = At(turn + i);
            if (!tip.Fits(mode)) continue;
            foundAt = turn + i;
            return tip;
        }
        foundAt = turn;
        return At(turn);
    }
}
