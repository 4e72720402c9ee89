/*
 * Tests the list that shows records in rows, with its tabs and its fading scroll bar. The
 * constructor builds five rows of height 100 with gaps of 10 in a view 400 high, initialises the
 * list and then gives each row a record. The tests change records, visibility or input from there
 * and read heights, alphas and scroll offsets.
 */
namespace Pellumar.Game.Tests;

public class ListTests : PageFixture
{
    readonly ListCollectionBaseClass _list = new();
    readonly CountingRow[] _rows = [.. Enumerable.Range(0, 5).Select(_ => new CountingRow())];
    readonly ScrollView _view;

    public ListTests()
    {
        var column = Column(10f, [.. _rows.Select(row => new Node().With(new LayoutElement { MinHeight = 100 }).With(row))]).With(_list);
        _view = Root.AddChild(new Node().Sized(300, 400)).Add(new ScrollView(column));
        _list.Initialise();
        foreach (var row in _rows)
            row.Data = new ListItemDataBaseClass();
    }

    /// <summary>
    /// The height is 110 for a row plus 20: five rows give 570, three give 350. A count given
    /// outright wins over the records, so 6 gives 680 though only three rows have data.
    /// </summary>
    [Theory]
    [InlineData(5, null, 570)]
    [InlineData(3, null, 350)]
    [InlineData(3, 6, 680)]
    public void TheHeightFollowsTheRowsWithDataOrTheCountGiven(int withData, int? count, float height)
    {
        // Runs past the five rows on purpose: clearing an index that has no row must do no harm.
        for (int i = withData; i < 9; i++)
            _list.ReplaceData(i, null);
        _list.AdjustHeight(count);

        Assert.Equal(height, _list.Node.Rect.Height);
    }

    [Fact]
    public void RowsFadeInInTurnAndHidingTheListEmptiesAndRewindsIt()
    {
        _list.AdjustHeight();
        _list.ScrollToBottom();
        _list.ShowList(0.1f);
        // Rows start one after another: by now the first is opaque, the third about half way and
        // the fourth not begun. The offset of 170 is the bottom, 570 less the view's 400.
        Host.Run(0.39);
        Assert.Equal((1f, 0f, 170f), (_rows[0].alpha, _rows[3].alpha, _view.Offset));
        Assert.InRange(_rows[2].alpha, 0.3f, 0.7f);

        // Hiding a parent is enough to drop the records, make the rows transparent and scroll back
        // to the top.
        Root.Active = false;
        Assert.Equal((0, 0f, 0f), (_list.NumItemsWithData, _rows[0].alpha, _view.Offset));
        Assert.False(_rows[0].Node.Get<AlphaGroup>()!.Interactable);
    }

    [Fact]
    public void OnlyReplacingRebuildsARowWithTheRecordItAlreadyShows()
    {
        var data = _rows[0].Data;
        // The constructor's record caused the one rebuild; assigning the same record again is
        // ignored.
        _rows[0].Data = data;
        Assert.Equal(1, _rows[0].Rebuilds);

        _list.ReplaceData(0, data);
        Assert.Equal(2, _rows[0].Rebuilds);
    }

    [Fact]
    public void TabsRefillTheListWhenTheCategoryChangesOrOnRequest()
    {
        var filled = new List<int>();
        var row = Root.AddChild(CategoryTabs(out var tabs, 3).Sized(400, 44).At(0, 300));
        tabs.Initialise(filled.Add, ["All", "Common", "Rare"]);
        Host.Step();

        // The first tab is already chosen, so this tap refills nothing and 2 is the first category
        // heard.
        Tap(row.Children[0]);
        Tap(row.Children[2]);
        tabs.ShowCategory(1);
        tabs.ShowCategory();
        // There is no tab 7, so the list is refilled with the current category, 1.
        tabs.ShowCategory(7);

        Assert.Equal([2, 1, 1, 1], filled);
    }

    [Fact]
    public void TheScrollBarShowsDuringADragAndFadesAfterIt()
    {
        _list.AdjustHeight();
        var handle = Root.AddChild(FadingScrollBar(_view)).GetInChildren<AlphaGroup>()!;
        Assert.Equal(0f, handle.Alpha);

        Host.Stage.Input.PressPointer(new Vector2(285, 300));
        Host.Stage.Input.MovePointer(new Vector2(285, 350));
        // Holding the drag for two seconds must not let the bar fade, as the fade counts from the
        // release.
        Host.Run(2);
        Host.Stage.Input.ReleasePointer(new Vector2(285, 350));
        Host.Run(0.7);
        Assert.Equal(1f, handle.Alpha);
        Host.Run(0.7);
        Assert.Equal(0f, handle.Alpha);
    }

    /// <summary>
    /// Counts calls of RunTimeReset, which the list code makes when it rebuilds a row.
    /// </summary>
    sealed class CountingRow : ListItemBaseClass
    {
        public int Rebuilds { get; private set; }

        public override void RunTimeReset() => Rebuilds++;
    }
}
