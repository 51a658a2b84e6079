using Tessera.Engine;

namespace Tessera.Boosters;

/// <summary>What the game shows of one booster: its icon, its name and the line that says what it does.</summary>
public readonly record struct BoosterData(BoosterType type, Sprite icon, string title, string information);
