/*
 * Checks how a canvas is sized to its screen: one scaler enlarges the page and a static scale
 * together, the other stops at a fixed shape.
 */
namespace Pellumar.Game.Tests;

public class CanvasScalerTests : PageFixture
{
    [Theory]
    [InlineData(1920, 760)]
    [InlineData(2040, 810)]
    [InlineData(2376, 860)]
    public void ThePageGrowsOnTallScreens(float screenHeight, float pageHeight)
    {
        new DeviceCanvasScaler(Root.Get<Canvas>()!).AdaptTo(new Vector2(1080, screenHeight));

        Assert.Equal(pageHeight, Root.Rect.Height, 0.01);
        Assert.Equal(pageHeight / 760, DeviceCanvasScaler.Scale, 0.001);
    }

    [Fact]
    public void ACanvasStopsStretchingAtItsTallestShape()
    {
        var scaler = Root.Add(new MaxScreenHeightCanvasScaler());
        Assert.Equal(760, Root.Rect.Height);

        // At 20:9 this screen is taller than 17:9, so the cap decides.
        scaler.AdaptTo(new Vector2(1080, 2400));
        Assert.Equal(17f / 9f, Root.Rect.Height / Root.Rect.Width, 0.001);
    }
}
