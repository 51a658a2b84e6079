using Tessera.Engine;

namespace Tessera.Services.History;

/// <summary>Where the finished games go, and where the statistics read them from.</summary>
public interface IGameHistory
{
    /// <summary>Whether games are kept at all: the worlds that only show games (the simulator's, a drag test) keep none.</summary>
    bool isKept { get; }

    /// <summary>Records a finished game. A failure is the history's own: it is logged, never passed on to the game.</summary>
    void Record(GameRecord record);

    /// <summary>Every recorded game, oldest first.</summary>
    IReadOnlyList<GameRecord> ReadAll();

    /// <summary>Writes the whole history as CSV to a new file and gives its path; null when nothing could be written (the reason is logged).</summary>
    string Export();
}

/// <summary>The history of the calling thread's world: none is kept until a program sets one.</summary>
public static class GameHistory
{
    sealed class Holder
    {
        public IGameHistory history = UnkeptHistory.Instance;
    }

    public static IGameHistory current
    {
        get => Runtime.Current.Local<Holder>().history;
        set => Runtime.Current.Local<Holder>().history = value ?? UnkeptHistory.Instance;
    }
}

/// <summary>A world that keeps no history: what it is given is let go.</summary>
public sealed class UnkeptHistory : IGameHistory
{
    public static readonly UnkeptHistory Instance = new();

    public bool isKept => false;
    public void Record(GameRecord record) { }
    public IReadOnlyList<GameRecord> ReadAll() => Array.Empty<GameRecord>();
    public string Export() => null;
}

/// <summary>A history held in memory, for tests and for looking at the screens.</summary>
public sealed class MemoryHistory : IGameHistory
{
    public readonly List<GameRecord> records = new();
    public readonly List<string> exports = new();

    public bool isKept => true;
    public void Record(GameRecord record) => records.Add(record);
    public IReadOnlyList<GameRecord> ReadAll() => records.ToArray();

    public string Export()
    {
        exports.Add(HistoryDatabase.ToCsv(records));
        return "memory:history.csv";
    }
}
