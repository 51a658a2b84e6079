namespace Tessera.Screens;

/// <summary>One tip about the game as the house ads tell it: a card's title and body, and a banner's single line.</summary>
public sealed record HouseAdTip(string title, string body, string line);
