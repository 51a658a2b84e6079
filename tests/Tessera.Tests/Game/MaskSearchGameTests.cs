using Tessera.Blocks;
using Tessera.Core;
using Tessera.Desktop;
using Tessera.Engine.Hosting;
using Tessera.Engine.Preferences;
using Tessera.Engine.Scenes;
using Tessera.Game;
using Tessera.Platform;
using Tessera.Scenes;
using Tessera.Tests.Core;

namespace Tessera.Tests.Game;

/// <summary>
/// Whole games played by the bot, as the headless run plays them, with every search over the
/// board asked on the mask and cell by cell each time the board or the offered pieces change,
/// and the mask checked against the cells every frame: the drops, line clears, ice and bombs,
/// boosters, the tutorial's boards and replays all pass through the game's own paths.
/// </summary>
[Collection(HostCollection.Name)]
public class MaskSearchGameTests : IDisposable
{
    public void Dispose() => PlatformServices.Reset();

    [Theory]
    [InlineData(StartPlace.Classic, 0, 1, 9000, true)]
    [InlineData(StartPlace.Classic, 0, 4, 6000, false)]
    [InlineData(StartPlace.Stage, 1, 1, 6000, true)]
    [InlineData(StartPlace.Stage, 16, 2, 6000, true)]
    [InlineData(StartPlace.Stage, 300, 3, 9000, true)]
    public void Through_whole_seeded_games_the_searches_on_the_mask_answer_as_the_cell_by_cell_ones(
        StartPlace place, int stage, int seed, int frames, bool tutorialSeen)
    {
        var prefs = new MemoryPreferenceStore();
        if (tutorialSeen) prefs.SetInt(Tessera.Settings.Consts.PREFS_SHOWN_TUTORIAL, 1);
        var host = new HeadlessHost(seed, prefs);
        PlatformServices.ads = GameLauncher.AdNetworkFor(Tessera.Desktop.Options.AdsChoice.None);
        var bot = GameScenes.Start(AutoPlayerPace.Fastest, new StartDestination(place, stage));
        var seen = new Decision();
        int checks = 0;
        for (int frame = 1; frame <= frames; frame++)
        {
            host.Step();
            // Asked for before its scene is in, the game manager would be made bare in its place.
            if (!SceneManager.IsLoaded(GameScenes.GAMEPLAY)) continue;
            var game = GameManager.Instance;
            // The board is built before the spawner is set up.
            if (game.spawner?.blocks == null) continue;
            MaskSearchCheck.AssertMaskFollowsCells(game.board, $"frame {frame}");
            if (!seen.Changed(game)) continue;
            MaskSearchCheck.AssertSearchesAgree(game.board, game.spawner, $"seed {seed}, frame {frame}", game.tutorialTargets);
            checks++;
        }
        Assert.True(bot.drops > 30, $"the bot dropped only {bot.drops} pieces");
        Assert.True(checks > bot.drops, $"{checks} checks for {bot.drops} drops");
    }

    /// <summary>What the searches read: the board and the pieces in the slots, with their angles.</summary>
    sealed class Decision
    {
        BoardMask m_Board;
        readonly IBlock[] m_Pieces = new IBlock[BlockSpawner.SLOT_COUNT];
        readonly BlockAngle[] m_Angles = new BlockAngle[BlockSpawner.SLOT_COUNT];
        bool m_Any;

        public bool Changed(GameManager game)
        {
            bool changed = !m_Any || game.board.occupancy != m_Board;
            m_Any = true;
            m_Board = game.board.occupancy;
            for (int slot = 0; slot < m_Pieces.Length; slot++)
            {
                var piece = game.spawner.GetBlock(slot);
                var angle = piece is Block block ? block.blockAngle : BlockAngle.ANGLE_0;
                changed |= piece != m_Pieces[slot] || angle != m_Angles[slot];
                m_Pieces[slot] = piece;
                m_Angles[slot] = angle;
            }
            return changed;
        }
    }
}
