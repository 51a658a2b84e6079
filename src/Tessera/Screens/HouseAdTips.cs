namespace Tessera.Screens;

/// <summary>What the house cards tell: the game itself, one tip at a time, in turn.</summary>
public static class HouseAdTips
{
    public static readonly IReadOnlyList<HouseAdTip> All = new HouseAdTip[]
    {
        new("lines-together",
            TipModes.Both, new[] { "..u...", ".yuu.p", "bbrrgg", "cooocc" }, new[] { 2, 3 }),
        new("ice",
            TipModes.Stages, new[] { "......", ".I..I.", "bbIrrg", ".c.oo." }, new[] { 2 }),
        new("bombs",
            TipModes.Stages, new[] { "...o..", "..oo..", "ggyBcc", "......" }, new[] { 2 }),
        new("boosters",
            TipModes.Stages, new[] { ".....", "R.M.X", "....." }, Array.Empty<int>()),
        new("game-waits",
            TipModes.Classic, new[] { "b...y.", "bbu.yy", "guuorr", "ggoorr" }, Array.Empty<int>()),
        new("keep-room",
            TipModes.Both, new[] { "uu.yyo", "ur.gyo", "rr.ggo", "bb.cco" }, Array.Empty<int>()),
        new("changed-mind",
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
