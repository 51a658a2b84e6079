namespace Tessera.Boosters;

/// <summary>One step of the guided first game.</summary>
public sealed class TutorialData
{
}
