/*
 * Tests that a horizontal scroll view settles on whole pages, whether it is let go, sent to a page
 * by code or turned by the wheel. Pages are 300 wide, so the five of them rest at offsets 0 to
 * 1200.
 */
namespace Pellumar.Game.Tests;

public class SnapScrollViewTests : PageFixture
{
    readonly ScrollView _view = new(new Node().Sized(1500, 0), Axis.Horizontal);
    readonly SnapScrollViewClass _pager = new() { ScrollWidth = 1200, ScrollCount = 5 };

    public SnapScrollViewTests() => Root.AddChild(new Node().Sized(300, 300).With(_view).With(_pager));

    /// <summary>
    /// Offsets half way between pages, 450 and 750, both go to the even page 2. From 290 a speed of
    /// 150 settles on page 1, but 900 carries on to page 2. Offsets beyond either end return to the
    /// first or last page.
    /// </summary>
    [Theory]
    [InlineData(450, 0, 2, false, 600)]
    [InlineData(750, 0, 2, false, 600)]
    [InlineData(290, 150, 1, false, 300)]
    [InlineData(290, 900, 1, true, 600)]
    [InlineData(-40, 0, 0, false, 0)]
    [InlineData(1350, 0, 4, false, 1200)]
    public void LetGoItComesToRestOnAPage(float offset, float speed, int page, bool moving, float rest)
    {
        (_view.Offset, _view.Velocity) = (offset, speed);
        Assert.Equal((page, moving), (_pager.FrameUpdate(out bool transitioning), transitioning));

        Assert.Equal(rest, Rest(), 0.01);
    }

    [Fact]
    public void CodeAndTheWheelTurnPages()
    {
        _pager.AccelerateToIndex(3);
        Assert.Equal(900, Rest());

        Host.Stage.Input.MovePointer(new Vector2(285, 380));
        Host.Stage.Input.TurnWheel(2);
        // A wheel turn of 2 goes back just one page, from 900 to 600.
        Assert.Equal(600, Rest());

        _pager.SnapToX(1200);
        Assert.Equal(1200, Rest());
    }

    /// <summary>
    /// Runs 180 frames, calling the pager by hand after each step, and returns where the view has
    /// come to rest.
    /// </summary>
    float Rest()
    {
        for (int i = 0; i < 180; i++)
        {
            Host.Step();
            _pager.FrameUpdate(out _);
        }
        return _view.Offset;
    }
}
