using System.Numerics;
using Tessera.Engine;
using Tessera.Engine.Scenes;
using Tessera.Engine.Hosting;
using Tessera.Presentation;
using Tessera.Scenes;

namespace Tessera.Tests.Desktop;

[Collection(HostCollection.Name)]
public class GamePlaySceneTests
{
    static HeadlessHost StartFirstScene()
    {
        var host = new HeadlessHost();
        GameScenes.Register();
        GameScenes.LoadFirst();
        host.Step();
        return host;
    }

    [Fact]
    public void The_first_scene_has_a_camera_a_board_of_empty_slots_and_the_title()
    {
        StartFirstScene();
        Assert.True(SceneManager.IsLoaded(GameScenes.GAMEPLAY));
        Assert.NotNull(Camera.main);
        var board = GameObject.Find("Board").transform;
        for (int x = 0; x < 10; x++)
            for (int y = 0; y < 10; y++)
            {
                var cell = board.Find($"Cell ({x}, {y})");
                Assert.NotNull(cell);
                Assert.Equal(new Vector3(x - 4.5f, y - 4.5f, 0f), cell.localPosition);
                Assert.Equal(SpriteKeys.CELL_SLOT, cell.gameObject.GetComponent<SpriteRenderer>().sprite.key);
            }
        Assert.Equal("Tessera", GameObject.Find("Title").GetComponent<WorldText>().text);
    }

    [Theory]
    [InlineData(540, 960)]
    [InlineData(720, 960)]
    [InlineData(960, 540)]
    public void The_whole_board_is_in_view_on_the_usual_window_shapes(int width, int height)
    {
        var host = new HeadlessHost(screenWidth: width, screenHeight: height);
        GameScenes.Register();
        GameScenes.LoadFirst();
        host.Step();
        var board = GameObject.Find("Board").transform;
        foreach (var corner in new[] { board.Find("Cell (0, 0)"), board.Find("Cell (9, 9)") })
        {
            var screen = host.WorldToScreen(corner.position);
            Assert.InRange(screen.X, 0f, width);
            Assert.InRange(screen.Y, 0f, height);
        }
    }
}
