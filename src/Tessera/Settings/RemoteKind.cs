namespace Tessera.Settings;

/// <summary>How a remote value is read and stored: a switch (1 = on), a whole number, or a text.</summary>
public enum RemoteKind { Boolean, Integer, Text }
