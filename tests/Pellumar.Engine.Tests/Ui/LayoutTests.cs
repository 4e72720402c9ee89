/*
 * Checks stacking, flexible and shrinking children, and grid wrapping by comparing exact
 * rectangles. Trees are built under Root and laid out either by a frame of Host.Step or at once by
 * LayoutGroup.Rebuild. World rectangles give the lower left corner first, measured from the centre
 * of the root.
 */
namespace Pellumar.Engine.Tests;

public class LayoutTests : UiFixture
{
    [Fact]
    public void AColumnStacksItsChildrenAndFitsThem()
    {
        Node wide = Box(0, 40), narrow = Box(50, 0), hidden = Box(0, 99), loose = Box(5, 5).At(7, 7);
        narrow.Add(new LayoutElement { MinHeight = 30 });
        loose.Add(new LayoutElement { Ignored = true });
        hidden.Active = false;
        var column = Root.AddChild(new Node().Sized(200, 0).With(new StackLayout(Axis.Vertical, 10) { Padding = 20, FitHeight = true }));
        column.With(wide, hidden, loose, narrow);
        Host.Step();

        // Padding, two children and one gap make 20 + 40 + 10 + 30 + 20 = 120. The hidden and
        // ignored children add neither height nor a gap.
        Assert.Equal(120, column.Rect.Height);
        Assert.Equal(new Rect(-80, 0, 160, 40), wide.Rect.World);
        Assert.Equal(new Rect(-25, -40, 50, 30), narrow.Rect.World);
        Assert.Equal(new Vector2(7, 7), loose.XY);

        // A child may be animated for as long as its place stays the same, and a removal closes the gap in the same frame.
        narrow.X = 33;
        Host.Step();
        Assert.Equal(33, narrow.X);
        wide.Destroy();
        Host.Step();
        // The column is now 20 + 30 + 20 = 70 high, so the child spans 15 to -15, and the new
        // layout also overrides the animated X.
        Assert.Equal(new Rect(-25, -15, 50, 30), narrow.Rect.World);
    }

    [Fact]
    public void AFlexibleLabelTakesTheRestOfARowAndItsWrappedHeightReachesTheColumn()
    {
        var text = new Node().With(new Label("The koi circles the lily pads at dusk, slowly and without a sound.", 20), out var label).Flexible();
        var row = new Node().With(new StackLayout(Axis.Horizontal, 10)).With(Box(40, 10), text);
        var column = Root.AddChild(new Node().Sized(250, 0).With(new StackLayout { FitHeight = true }).With(row));
        LayoutGroup.Rebuild(column);

        // The label gets 250 - 40 - 10 = 200.
        Assert.Equal(200, text.Rect.Width);
        Assert.InRange(label.LineCount, 3, 5);
        // The height depends on the wrapping, so widths must be settled first; each line adds 25
        // and the font keeps its size.
        Assert.Equal((label.LineCount * 25f, 20f), (column.Rect.Height, label.FittedSize));
    }

    [Theory]
    [InlineData(400, 100)]
    [InlineData(120, 70)]
    public void AShrinkingChildGivesWayButNeverGrows(float rowWidth, float expected)
    {
        var child = new Node().With(new LayoutElement { PreferredWidth = 100 }).Shrinking();
        LayoutGroup.Rebuild(Root.AddChild(new Node().Sized(rowWidth, 40).With(new StackLayout(Axis.Horizontal, 10)).With(Box(40, 10), child)));

        // In the narrow row 120 - 40 - 10 = 70 is left; in the wide one the child stays at its
        // preferred 100.
        Assert.Equal(expected, child.Rect.Width);
    }

    [Fact]
    public void AGridWrapsToAsManyColumnsAsFit()
    {
        var grid = Root.AddChild(new Node().Sized(340, 0).With(new GridLayout(new Vector2(100, 50)) { Spacing = new Vector2(10), FitHeight = true }));
        grid.With([.. Enumerable.Range(0, 4).Select(_ => Box(0, 0))]);
        Host.Step();

        Assert.Equal(110, grid.Rect.Height);
        // Three columns take 320 of the 340 and a fourth would need 430, so the last child starts
        // a second row. The block of columns is centred, which puts its left edge at -160.
        Assert.Equal(new Rect(-160, -55, 100, 50), grid.Children[3].Rect.World);
    }
}
