/*
 * Separates debug lines, which a world can switch off, from errors, which ignore that switch.
 */
namespace Tessera.Engine;

public enum LogLevel { Debug, Error }
