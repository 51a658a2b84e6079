/*
 * Builds headless loops with a chosen remote document, preference store and start place, runs them
 * for a fixed number of frames and then inspects the game they leave behind. The state is read
 * through the static GameManager.Instance, so a loop has to run before the assertions and a later
 * loop takes the place of an earlier one. Sharing the host collection keeps these tests from
 * running beside others that use the same global state.
 */
using System.Text.RegularExpressions;
using Tessera.Desktop;
using Tessera.Desktop.Options;
using Tessera.Desktop.Platform;
using Tessera.Engine.Preferences;
using Tessera.Game;
using Tessera.Platform;
using Tessera.Tests.Engine;
using Tessera.Tests.Services;

namespace Tessera.Tests.Desktop;

/// <summary>Whole starts as the program makes them: the shipped document, a document file, the drag test.</summary>
[Collection(HostCollection.Name)]
public sealed class ShippedStartTests
{
    /// <summary>
    /// The seed is fixed at 5 so that runs repeat. A null source means no document is supplied from
    /// outside, which the tests use for the shipped one.
    /// </summary>
    static HeadlessLoop Loop(IRemoteDocumentSource source, IPreferenceStore store, StartDestination open = default, bool autoplay = false) =>
        new(5, store, WindowSize.Default, autoplay, open, services: new PlatformServiceSet { remoteConfig = RemoteConfigSource.ServiceFor(source) });

    [Fact]
    public void With_the_shipped_document_a_new_player_gets_the_home_screen_at_once_and_the_bot_plays_from_it()
    {
        var loop = Loop(null, new MemoryPreferenceStore());
        loop.Run(90, null);
        Assert.Equal(GameState.Home, GameManager.Instance.state);
        Assert.True(GameManager.Instance.display.m_Home.isShown);

        var output = new StringWriter();
        var console = Console.Out;
        // Console.Out belongs to the whole process, so it is put back in a finally even when the
        // run throws.
        Console.SetOut(output);
        try { Loop(null, new MemoryPreferenceStore(), autoplay: true).Run(3000, null); }
        finally { Console.SetOut(console); }
        // The bot's result is read from the last line starting with "autoplay "; a text such as
        // drops=12 in it yields 12, which must be above 3.
        var summary = output.ToString().Split('\n').Last(l => l.StartsWith("autoplay "));
        Assert.True(int.Parse(Regex.Match(summary, @"drops=(\d+)").Groups[1].Value, CultureInfo.InvariantCulture) > 3, summary);
    }

    [Theory]
    [InlineData(0, false)]
    [InlineData(1, true)]
    public void A_document_file_changes_the_game_show_tutorial_0_skips_the_tutorial_on_a_fresh_folder(int showTutorial, bool tutorial)
    {
        using var folder = new PreferenceTestFolder();
        Directory.CreateDirectory(folder.Path);
        var path = folder.File("remote.json");
        // The document is the only thing that differs between the two cases: the store is new and
        // empty, so a tutorial already seen cannot explain a skipped one.
        File.WriteAllText(path, TextDocumentSource.Document(("show_tutorial", showTutorial)));
        Loop(new FileRemoteDocument(path), new MemoryPreferenceStore(), new StartDestination(StartPlace.Classic)).Run(400, null);
        Assert.Equal(GameState.Playing, GameManager.Instance.state);
        Assert.Equal(tutorial, GameManager.Instance.isOnTutorialMode);
    }

    [Fact]
    public void The_drag_test_offers_one_piece_on_an_empty_board()
    {
        Loop(null, DragTest.CreateStore(), new StartDestination(StartPlace.DragTest)).Run(150, null);
        var game = GameManager.Instance;
        Assert.Equal(GameState.Playing, game.state);
        Assert.False(game.isOnTutorialMode);
        // Only the middle of the three slots, index 1, holds a piece.
        Assert.Equal(new[] { false, true, false }, Enumerable.Range(0, 3).Select(i => game.spawner.GetBlock(i) != null));
        // The index walks the 10 by 10 board row by row: 37 is column 7, row 3.
        Assert.All(Enumerable.Range(0, 100), i => Assert.False(game.board.GetElement(i % 10, i / 10).isFilled));
    }
}
