namespace Tessera.Simulator;

/// <summary>
/// One game to play: its place in the plan, the roadmap (classic) or the stage and try
/// (stages), and the seed of every draw in it, so that a row of the results replays alone.
/// </summary>
public readonly record struct GameJob(int index, int roadmap, int stage, int tryNumber, int seed);
