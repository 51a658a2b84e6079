using Tessera.Engine;
using Tessera.Engine.Tasks;
using Tessera.Platform;
using Tessera.Services;
using Tessera.Services.History;

namespace Tessera.Game;

// The record of every game: what a game in play has counted, the record written when it ends,
// and the daily challenge's own game with its seed and its share line.
public sealed partial class GameManager
{
    readonly DailyModeRules m_DailyRules = new();
    GameTally m_Tally = new();
    float m_TallySince;
    // The daily game's own stream of piece draws; null in any other game.
    Random m_DailyRandom;

    /// <summary>Whether the classic game being entered or played is the daily challenge's.</summary>
    public bool isDaily { get; set; }

    /// <summary>The daily game is entered as the classic game is, with rules of its own.</summary>
    public void LoadDailyMode()
    {
        gameMode = GameMode.CLASSIC;
        isDaily = true;
        AsyncEnterGame().Forget();
    }

    /// <summary>What the game in play has counted so far.</summary>
    public GameTally tally => m_Tally;

    /// <summary>The share line of the last daily game finished, or null.</summary>
    public string lastShareLine { get; private set; }

    /// <summary>Whether the last share line reached the clipboard.</summary>
    public bool lastShareCopied { get; private set; }

    bool playsDaily => isDaily && gameMode == GameMode.CLASSIC;

    /// <summary>
    /// The daily game's pieces come from a stream of their own, seeded from the day (and taken
    /// up again from its drops when a saved one is resumed): only the spawner draws from it, so
    /// the pieces are the same for every player whatever else draws in between, which goes on
    /// drawing from the world's own streams (an ad's load and a praise's colour from the
    /// decorative one).
    /// </summary>
    void UseGameRandom()
    {
        if (!playsDaily)
        {
            m_DailyRandom = null;
            return;
        }
        int seed = DailyChallenge.SeedFor(m_DailyRules.day);
        // A saved game brings back what its shapes remembered; a fresh one starts from nothing.
        if (string.IsNullOrEmpty(m_Rules.blocksText)) m_Spawner.ForgetEarlierGames();
        else seed = unchecked(seed + m_Tally.drops * 7919);
        m_DailyRandom = new Random(seed);
    }

    /// <summary>Runs a spawn of pieces on the daily game's own stream, when the daily game is played.</summary>
    void Spawn(Action spawn)
    {
        if (m_DailyRandom == null)
        {
            spawn();
            return;
        }
        var world = GameRandom.UseSource(m_DailyRandom);
        try { spawn(); }
        finally { GameRandom.UseSource(world); }
    }

    /// <summary>The tally of the game being entered: the saved game's, or a fresh one.</summary>
    void BeginTally()
    {
        bool resumed = !string.IsNullOrEmpty(m_Rules.blocksText);
        m_Tally = resumed ? GameTally.FromJson(m_Rules.tallyText) : new GameTally();
        m_TallySince = Time.realtimeSinceStartup;
    }

    void CountTime()
    {
        float now = Time.realtimeSinceStartup;
        if (now > m_TallySince) m_Tally.seconds += now - m_TallySince;
        m_TallySince = now;
    }

    /// <summary>The tally goes with the saved game.</summary>
    void SaveTally()
    {
        CountTime();
        m_Rules.tallyText = m_Tally.ToJson();
    }

    void CountDrop(int lines)
    {
        if (isOnTutorialMode) return;
        m_Tally.CountDrop(lines);
    }

    /// <summary>
    /// The game ends: its record goes to the history (the tutorial is no game of the player's),
    /// and the next game counts from nothing. A game given up before its first drop is not a game.
    /// </summary>
    void RecordGame(string result, int score)
    {
        if (m_Rules == null) return;
        CountTime();
        var tally = m_Tally;
        m_Tally = new GameTally();
        m_Rules.tallyText = "";
        if (isOnTutorialMode || result == GameResults.QUIT && tally.drops == 0) return;
        bool stage = gameMode == GameMode.SURVIVAL;
        var day = m_DailyRules.day;
        GameHistory.current.Record(new GameRecord
        {
            finishedAt = DateTimeOffset.Now,
            mode = stage ? GameKinds.STAGE : playsDaily ? GameKinds.DAILY : GameKinds.CLASSIC,
            stage = stage ? m_Board.currentStageInfo.stage : null,
            day = playsDaily ? DailyChallenge.Format(day) : null,
            score = score,
            drops = tally.drops,
            lines = tally.lines,
            bestClear = tally.bestClear,
            boosters = tally.boosters,
            seconds = Math.Round(tally.seconds, 3),
            result = result,
            clearRun = tally.longestRun,
            seed = playsDaily ? DailyChallenge.SeedFor(day) : GameRandom.Seed,
            // The bot's games (--autoplay) are told apart from the player's.
            source = GameObject.FindObjectOfType<AutoPlayer>() != null ? "autoplay" : "game",
        });
        if (playsDaily && result == GameResults.LOST) FinishDaily(day, score, tally.lines);
    }

    /// <summary>The day counts in the streak, and its share line is copied for the player and shown.</summary>
    void FinishDaily(DateOnly day, int score, int lines)
    {
        DailyChallenge.CountFinishedGame(day);
        lastShareLine = DailyChallenge.ShareLine(day, score, lines);
        lastShareCopied = PlatformServices.bridge.CopyText(lastShareLine);
        Logger.d("Daily | finished:", lastShareLine, lastShareCopied ? "(copied)" : "(not copied)");
    }
}
