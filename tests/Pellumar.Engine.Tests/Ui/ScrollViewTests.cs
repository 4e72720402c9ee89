/*
 * Checks how a vertical scroll view shares the pointer with its rows and keeps its offset in
 * range. The constructor stacks twenty clickable rows of height 100 in a view 400 high, so the
 * content is 2000 high and the offset runs from 0 to 1600. Points have y upwards from the middle,
 * so dragging up raises the offset. The step at the end of the constructor lays out the rows
 * before a test presses one.
 */
namespace Pellumar.Engine.Tests;

public class ScrollViewTests : UiFixture
{
    readonly ScrollView _view;
    readonly List<int> _clicked = [];

    public ScrollViewTests()
    {
        var content = new Node("content").With(new StackLayout { FitHeight = true });
        for (int i = 0; i < 20; i++)
        {
            // The handler needs its own copy: a captured loop variable is shared and would read 20
            // in every row.
            int row = i;
            content.AddChild(Box(0, 100)).Add<Button>().Clicked += () => _clicked.Add(row);
        }
        _view = Root.AddChild(new Node("view").Sized(300, 400)).Add(new ScrollView(content));
        Host.Step();
    }

    [Fact]
    public void ADragScrollsInsteadOfClickingAndAFlickCoastsToRest()
    {
        // The view's top is at y 200, so -150 is 350 down, in row 3. A shift of a few units still
        // counts as a click.
        Press(0, -150);
        Release(3, -146);
        Assert.Equal([3], _clicked);

        Press(0, -150);
        // Five moves of 20, with a step after each, drag 100 in all and give the release a speed
        // to coast with.
        for (int y = -130; y <= -50; y += 20)
            Move(0, y);
        Release(0, -50);
        Assert.InRange(_view.Offset, 100, 130);

        Assert.True(Host.RunUntil(() => !_view.IsMoving));
        Assert.InRange(_view.Offset, 250, 700);
        Assert.Equal([3], _clicked);
    }

    [Fact]
    public void ARowFarOutOfSightIsArrangedInsideOnlyOnceItComesBack()
    {
        // Row 15 covers 1500 to 1600 of the content, out of view at offset 0. At 1300 the view
        // shows 1300 to 1700, and the inner node gets the full width of 300.
        var inner = _view.Content.Children[15].With(new StackLayout()).AddChild(new Node("inner").Sized(0, 40));
        Host.Step();
        Assert.Equal(0, inner.Rect.Width);

        _view.Offset = 1300;
        Host.Step();
        Assert.Equal(300, inner.Rect.Width);
    }

    [Fact]
    public void PulledPastItsStartItResistsAndSpringsBack()
    {
        Press(0, 100);
        Move(0, -100);
        // A pull of 200 may move the content by no more than half of that.
        Assert.InRange(_view.Offset, -100, -20);

        Release(0, -100);
        Host.Run(1.5);
        Assert.Equal(0, _view.Offset);
    }

    [Fact]
    public void TheWheelAndTheBarMoveItWithinItsRange()
    {
        var handle = Box(0, 0).Stretched();
        _view.Bar = Root.AddChild(new Node().Sized(10, 400).At(200, 0).With(handle)).Add(new ScrollBar { Handle = handle });

        Move(0, 0);
        Feed.TurnWheel(-100);
        Host.Run(1.5);
        // The bar's value runs opposite to the offset: 0 at the end, 1 at the start. The handle
        // takes the visible share, 400 * 400 / 2000 = 80.
        Assert.Equal((1600f, 0f), (_view.Offset, _view.Bar.Value));
        Assert.Equal(80, handle.Rect.Height, 0.01);

        // The middle of the bar stands for half the range, 1600 / 2 = 800.
        Tap(200, 0);
        Assert.Equal(800, _view.Offset, 0.1);
        _view.Bar.Value = 1;
        Assert.Equal(0, _view.Offset);
    }

    [Fact]
    public void ADragAcrossAnInnerViewGoesToTheViewOfItsAxis()
    {
        var inner = _view.Content.Children[0].Add(new ScrollView(Box(900, 0), Axis.Horizontal));

        Press(0, 150);
        // 60 across against 5 up makes the drag horizontal, so the inner view takes it; the next
        // one, 5 across and 60 up, goes to the outer view.
        Move(-60, 155);
        Assert.Equal((60f, 0f), (inner.Offset, _view.Offset));
        Release(-60, 155);

        Press(0, 120);
        Move(5, 180);
        Assert.Equal(60f, _view.Offset);
    }
}
