/*
 * Checks three static rules of the game as plain functions, with no host: the board's height and
 * the camera's size by screen aspect, width over height, and the days since the first play.
 */
using Tessera.Fitting;
using Tessera.Game;

namespace Tessera.Tests.Game;

public class GameManagerRulesTests
{
    [Theory]
    [InlineData(0.45f, 0.5f, 0.5f)]
    [InlineData(0.46f, 0.85f, 0.85f)]
    [InlineData(0.5f, 0.85f, 0.85f)]
    [InlineData(0.525f, 1.0f, 1.0f)]
    [InlineData(0.6f, 1.65f, 1.72f)]
    public void Board_height_follows_the_screen_shape(float aspect, float classic, float stage)
    {
        Assert.Equal(classic, GameManager.BoardHeightFor(aspect, stageMode: false));
        Assert.Equal(stage, GameManager.BoardHeightFor(aspect, stageMode: true));
    }

    /// <summary>
    /// Up to 0.5625 the size is 5.3 / aspect, which keeps half the width at 5.3: 5.3 / 0.5 = 10.6.
    /// Wider screens stay at 9.422.
    /// </summary>
    [Theory]
    [InlineData(0.5625f, 9.4222f)]
    [InlineData(0.6f, 9.422222f)]
    [InlineData(0.75f, 9.422222f)]
    [InlineData(0.5f, 10.6f)]
    public void Camera_keeps_the_playfield_width(float aspect, float size)
    {
        Assert.Equal(size, MultipleResolutionCamera.OrthographicSizeFor(aspect), 3);
    }

    /// <summary>
    /// Day comes first: the first row gives 2 days, where month first would give 32.
    /// </summary>
    [Theory]
    [InlineData("01/02/2024", 2)]
    [InlineData("", 0)]
    [InlineData("2024-02-01", 0)]
    [InlineData("31/02/2024", 0)]
    public void Days_since_the_first_play(string firstDate, int days)
    {
        Assert.Equal(days, GameManager.DaysBetween(firstDate, new DateTime(2024, 2, 3, 10, 0, 0)));
    }
}
