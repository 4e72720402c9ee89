/*
 * Lists the eggs in a fixed number of rows, with a counter and a warning when the list is full.
 * Build makes the rows once; RefreshListItems then gives each row its data and shows them one by
 * one, with empty slots after the last egg. The screen also removes the new-egg popup when it was
 * opened from there.
 */
namespace Pellumar.Game.Screens;

/// <summary>The eight egg slots, oldest egg first.</summary>
public sealed class ScreenEggsClass : ScreenPanelListClass
{
    Label _slotCounter = null!;
    Node _slotFullWarning = null!;

    public override void Initialise()
    {
        _headerTitle = Loc.T("Egg List", "IDS_EGG_LIST_HEADER");
        base.Initialise();
    }

    public override void SetActive(bool inActive, Mode inMode)
    {
        base.SetActive(inActive, inMode);
        if (inActive)
            ShowCount();
    }

    protected override void FadeInComplete(ScreenNavigator.Direction direction, Mode inMode)
    {
        base.FadeInComplete(direction, inMode);
        // The popup pushes this screen without hiding itself, so it is removed here, once this
        // screen has fully covered it.
        if (inMode == Mode.Add && Navigator.CheckPreviousScreenType(typeof(PopupNewEggClass)))
            Navigator.Remove(GameController.GetPopup<PopupNewEggClass>());
    }

    protected override IEnumerator<Wait> RefreshListItems(float inDelayTime)
    {
        // The loop waits CONSTANTDELAY before the first row too. Taking it off here makes that row
        // appear after inDelayTime exactly as asked.
        yield return Wait.Seconds(inDelayTime - CONSTANTDELAY);
        var eggs = GameClass.Obj.GameData.EggList.OrderBy(egg => egg.Egid).ToList();
        ShowCount();
        for (int row = 0; row < Settings.MAX_EGG_SLOTS; row++)
        {
            yield return Wait.Seconds(CONSTANTDELAY);
            // Past the last egg this gives null, an empty slot. With three eggs, row index 3 holds
            // no egg and is numbered 4.
            ListCollection.ReplaceData(row, new ListItemDataEggClass(eggs.ElementAtOrDefault(row), row + 1));
            ListCollection.ShowItem(row, true);
        }
    }

    protected override Node Build()
    {
        var counter = Row(Theme.SmallGap,
            Icon("menu-eggs", 36f),
            Column(-4f,
                Text(out _slotCounter, Theme.Strong with { Size = 18f }).OneLine(),
                Text(Loc.TU("FULL", "IDS_EGG_LIST_FULL"), Theme.Caption with { Color = Theme.Coral, Bold = true }).OneLine()
                    .As(out _slotFullWarning)));
        var page = Page(
            Header(counter.Padded(new Padding(10f, 0f, 16f, 0f)).Sized(0f, 48f).On(PlateStyle.Pill)),
            ScrollingList(out var list, out _));
        // One node for each index that RefreshListItems fills, so both loops must use the same
        // limit.
        for (int row = 1; row <= Settings.MAX_EGG_SLOTS; row++)
            list.Node.AddChild(ListItemEggsClass.Make().Named("EggRow" + row));
        return page;
    }

    void ShowCount()
    {
        var record = GameClass.Obj.GameData;
        _slotCounter.Text = $"{record.EggList.Count}/{Settings.MAX_EGG_SLOTS}";
        _slotFullWarning.Active = record.IsEggListFull;
    }
}
