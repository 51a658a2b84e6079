namespace Tessera.Game;

/// <summary>The path the bot's gestures take into the game: the finger (as the mouse gives it) or the keyboard alone.</summary>
public enum AutoPlayerInput { Mouse, Keys }
