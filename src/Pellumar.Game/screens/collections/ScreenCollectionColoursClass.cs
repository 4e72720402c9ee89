/*
 * Shows the half that SetContext was given, so that call must come before the screen is activated.
 * Activation takes the half over, sets the title and clears the half's completion notices.
 * RefreshListItems fills the grid one cell at a time, building the cells it lacks and giving new
 * data to those it has.
 */
namespace Pellumar.Game.Screens;

/// <summary>Half of one pattern as a grid: a row for each base colour, a column for each spot colour.</summary>
public sealed partial class ScreenCollectionColoursClass : ScreenPanelListClass
{
    /// <summary>
    /// Stands for a missing context; RefreshListItems leaves the grid untouched when it finds it.
    /// </summary>
    static readonly ListItemDataPatternClass NoPattern = new(-1, 0, false, false);

    ListItemDataPatternClass? _context;
    ListItemDataPatternClass _half = NoPattern;

    static GameDataClass Record => GameClass.Obj.GameData;

    public void SetContext(ListItemDataPatternClass? inPattern) => _context = inPattern;

    public override void SetActive(bool inActive, Mode inMode)
    {
        if (inActive)
        {
            PopuplateUsingContext();
            _headerProperties?.Text = _headerTitle;
        }

        base.SetActive(inActive, inMode);
    }

    public void PopuplateUsingContext()
    {
        _half = _context ?? NoPattern;
        _headerTitle = _context is null ? "" : FishNamesClass.PatternName(_half.Index);
        // Remove is true only when the half was still listed as newly completed, so other visits
        // skip the search through the notices.
        if (!Record.CollectionsRecentlyCompleted.Remove(GameDataClass.HalfKey(_half.Index, _half.Rare))
            || InfoPanelControllerClass.Obj is not { } notices)
            return;

        // Reverse copies the sequence before the first step, so removing a notice can't upset the
        // loop.
        foreach (var notice in notices.GetAllInfoPanelsOfType(typeof(InfoPanelCollectionAlertClass)).Cast<InfoPanelCollectionAlertClass>().Reverse())
        {
            if (notice.PatternIndex == _half.Index && notice.Rare == _half.Rare)
                notices.RemoveInfoPanel(notice);
        }
    }

    public void CreateListItem(ListItemDataColourClass inData)
    {
        var cell = TemplateInstantiator.Obj.MakeListItemCollectionColour().Get<ListItemCollectionColourClass>()!;
        cell.Node.SetParent(ListCollection.Node);
        cell.Data = inData;
        // The handler reads the cell's Data at the tap, so it stays right after ReplaceData gives
        // the cell another colour.
        cell.CloneButton.Clicked += () => ButtonTriggeredHandler(cell);
        ListCollection.AddItem(cell, false, true);
    }

    protected override IEnumerator<Wait> RefreshListItems(float inDelayTime)
    {
        if (_half == NoPattern)
            yield break;

        yield return Wait.Seconds(inDelayTime - CONSTANTDELAY);
        for (int i = 0; i < ListItemDataPatternClass.ColoursInHalf; i++)
        {
            yield return Wait.Seconds(CONSTANTDELAY);
            if (i == ListCollection.Count)
            {
                CreateListItem(_half.ColourAt(i));
                continue;
            }

            ListCollection.ReplaceData(i, _half.ColourAt(i));
            ListCollection.ShowItem(i, true);
        }
    }

    protected override Node Build()
    {
        // ColourAt counts base by base, so this column count puts each base on its own row:
        // position 6 is base 1, third column.
        var grid = Grid(KoiLook.CommonSpotColours, 124.5f, 155f).Aligned(Alignment.TopLeft).Flexible().With(new ListCollectionBaseClass());
        grid.Get<GridLayout>()!.Spacing = new Vector2(8f);
        return Page(Header(HeaderPremiumCurrencyClass.Make(out _currencyBox)), grid);
    }
}
