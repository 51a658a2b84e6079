/*
 * Starts a headless classic game as a real process, sends it a signal once play has begun, and
 * checks that it exits with 0 and has written the saved game. The signal cases share one helper
 * and differ only in the number they send.
 */
using Tessera.Services;
using Tessera.Tests.Engine;

namespace Tessera.Tests.Desktop;

/// <summary>The signals that end a game from outside close it the way the window closes it: saved first.</summary>
public class QuitSignalTests
{
    [Theory]
    [InlineData(GameProcess.SIGHUP)]
    [InlineData(GameProcess.SIGTERM)]
    public void A_signal_to_end_saves_the_game_in_play_and_the_program_ends_cleanly(int signal) => EndsCleanlyOn(signal);

    [InterruptFact]
    public void Ctrl_C_saves_the_game_in_play_and_the_program_ends_cleanly() => EndsCleanlyOn(GameProcess.SIGINT);

    static void EndsCleanlyOn(int signal)
    {
        using var folder = PreferenceTestFolder.PastTheTutorial();
        using var game = GameProcess.Start(null, "--headless", "--verbose", "--data-dir", folder.Path, "--seed", "4", "--open", "classic");
        // Signalling before this line appears would end the program with no game in play to save.
        Assert.True(game.WaitForOutput(Tessera.Game.GameManager.PLAYING_LOG, TimeSpan.FromSeconds(60)), game.Output);

        game.Signal(signal);

        int exit = game.WaitForExit();
        Assert.True(exit == 0, $"exit {exit}:\n{game.Output}");
        Assert.Contains("Headless run ended after", game.Output);
        // A clean exit alone does not prove a save, so the saved game's key is looked for on disk.
        Assert.Contains(Consts.PREFS_BLOCK_SAVED_DATA_CLASSIC_MODE, File.ReadAllText(folder.File("prefs.json")));
    }
}
