/*
 * Checks StageArea's conversions both ways between the window, where y grows downwards, and the
 * 570 x 760 stage, where it grows upwards.
 */
using SkiaSharp;

namespace Pellumar.Desktop.Tests;

public class StageAreaTests
{
    /// <summary>
    /// In the last case 2000 pixels at density 2 are 1000 units, and the stage's 760 leave 120
    /// above and below.
    /// </summary>
    [Theory]
    [InlineData(570, 760, 1f, 0f, 0f, 570f, 760f)]
    [InlineData(1920, 1080, 1f, 555f, 0f, 1365f, 1080f)]
    [InlineData(1140, 2000, 2f, 0f, 120f, 570f, 880f)]
    public void TheStagesCornersLieWhereThePointerFindsThem(int width, int height, float density, float left, float top, float right, float bottom)
    {
        var area = new StageArea(new SKSizeI(width, height), density);

        Assert.Equal(new Vector2(0f, 760f), area.ToStage(left, top));
        Assert.Equal(new Vector2(570f, 0f), area.ToStage(right, bottom));
        Assert.Equal(new Vector2(right, top), area.ToWindow(new Vector2(570f, 760f)));
    }
}
