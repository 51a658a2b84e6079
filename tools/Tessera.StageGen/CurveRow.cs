namespace Tessera.StageGen;

/// <summary>
/// One row of the difficulty curve: the values a stage has at this row's stage number. A bomb
/// counts down <see cref="countdown"/> turns; a new bomb comes after a drawn number of drops
/// between <see cref="minBombStep"/> and <see cref="maxBombStep"/>. The three group lists name
/// piece groups of the spawn data, one per slot, in the roadmap's notation.
/// </summary>
public readonly record struct CurveRow(
    int stage, int targetScore, int iceCount, int bombCount, int countdown, int minBombStep, int maxBombStep,
    string leftGroups, string midGroups, string rightGroups);
