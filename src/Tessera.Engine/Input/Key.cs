namespace Tessera.Engine;

/// <summary>The keys the game listens to.</summary>
public enum Key { Escape, Space, Enter, PageUp, PageDown, Home, F12 }
