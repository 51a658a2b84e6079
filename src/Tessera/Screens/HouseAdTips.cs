namespace Tessera.Screens;

/// <summary>What the house ads advertise: the game itself, one tip at a time, in turn.</summary>
public static class HouseAdTips
{
    public static readonly IReadOnlyList<HouseAdTip> All = new HouseAdTip[]
    {
        new("CLEAR LINES TOGETHER", "One line scores 10, two at once 30,\nthree at once 60.", "Two lines at once score 30, three score 60."),
        new("ICE HOLDS ITS CELL", "A cleared line breaks the ice,\nbut the cell stays: clear it once more.", "Ice breaks first: clear its cell once more."),
        new("DEFUSE THE BOMBS", "Clear a line through a bomb\nbefore its countdown runs out.", "A cleared line through a bomb defuses it."),
        new("BOOSTERS", "Rotate, Magic and Bomb unlock\nat levels 5, 11 and 16.", "Boosters unlock at levels 5, 11 and 16."),
        new("YOUR GAME WAITS", "A classic game is saved when you leave\nand goes on where you stopped.", "Your classic game is saved when you leave."),
        new("KEEP ROOM", "Leave space for the long pieces:\nthey always come back.", "Keep room for the long pieces."),
    };

    /// <summary>The tip after the given turn, round and round.</summary>
    public static HouseAdTip At(int turn) => All[(int)((uint)turn % (uint)All.Count)];
}
