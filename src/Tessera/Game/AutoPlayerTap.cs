namespace Tessera.Game;

/// <summary>A tap the bot makes before a drop: on a booster's button, or on a piece to turn it.</summary>
public readonly record struct AutoPlayerTap(bool isBooster, int index)
{
    public static AutoPlayerTap Booster(int index) => new(true, index);
    public static AutoPlayerTap Piece(int slot) => new(false, slot);
}
