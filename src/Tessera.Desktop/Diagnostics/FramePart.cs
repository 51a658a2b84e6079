namespace Tessera.Desktop.Diagnostics;

/// <summary>The parts of a frame on the game's thread: its logic, the world's drawing, the screens' drawing and the hand-over to the display.</summary>
public enum FramePart { Update, World, Ui, Present }
