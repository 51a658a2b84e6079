using BenchmarkDotNet.Attributes;
using Tessera.Services;
using Tessera.Stages;
using Tessera.Map;

namespace Tessera.Bench;

/// <summary>
/// One 60 Hz frame of the stage map gliding after a flick, back and forth over a dozen
/// sections around stage 300, so that the window of sections and nodes is laid out anew
/// every few frames.
/// </summary>
[MemoryDiagnoser]
public class MapBenchmarks
{
    const int k_Stage = 300;
    const float k_GlideDistance = 60f;

    BenchGame m_Game;
    MapController m_Map;
    float m_Direction = 1f;

    [GlobalSetup]
    public void SetUp()
    {
        m_Game = new BenchGame();
        PrefsUtils.SetInt(StageConstants.PREFS_CURRENT_STAGE, k_Stage);
        PrefsUtils.SetInt(StageConstants.PREFS_LAST_STAGE, k_Stage);
        // The map as the game shows it from the home screen: nothing of the board in play.
        var game = BenchGame.Game;
        game.input.m_CanTouch = false;
        game.display.HideHeader();
        game.board.gameObject.SetActive(false);
        game.spawner.gameObject.SetActive(false);
        game.display.ShowMap();
        m_Map = game.display.m_Map;
    }

    [Benchmark(Description = "frame of the map gliding")]
    public void GlideFrame()
    {
        if (!m_Map.cameraMoving.isMoving)
        {
            m_Map.cameraMoving.GlideBy(m_Direction * k_GlideDistance);
            m_Direction = -m_Direction;
        }
        m_Game.Host.Step();
    }
}
