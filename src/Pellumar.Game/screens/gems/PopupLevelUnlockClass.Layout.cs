/*
 * Builds the scrolling sheet of advice, three recipe rows and the daily quests, whose display is
 * taken over from GameController and not created here. Rows enter _unlockEquationRowList in build
 * order, and crafting and gem flights rely on list position and row index being equal.
 */
namespace Pellumar.Game.Screens;

public sealed partial class PopupLevelUnlockClass
{
    /// <summary>
    /// Empty space at the end of the scrolled column, so the last quest can be moved clear of the
    /// banner.
    /// </summary>
    const float RoomForBanner = 48f;

    readonly List<CraftPanelClass> _unlockEquationRowList = [];
    ScrollView _view = null!;

    protected override Node Build()
    {
        // The quests count from start-up on, long before this popup is first needed.
        var quests = Column();
        GameController.Obj.QuestDisplayGroup.Node.SetParent(quests);

        string advice = Loc.T("Catch prey, craft them into gems,\nactivate the symbol and expand the pond", "IDS_UNLOCK_NEXT_LEVEL_TITLE");
        return Sheet(Glow(900f, 1000f, Theme.WaterBright.WithAlpha(0.4f)).At(0f, 120f).Floating(), Column(0f,
            PopupHeader(Loc.T("Craft Gems", "IDS_CRAFT_GEMS")).Sized(0f, 68f),
            Scrolling(out _view, Column(
                Text(out _subtitle, Theme.Body.In(Theme.Foam), advice).Shadowed(),
                RecipeRow(),
                RecipeRow(),
                RecipeRow(),
                Text(Loc.T("Daily Quests", "IDS_DAILY_CHALLENGES"), Theme.Title).Shadowed().Sized(0f, 44f).Aligned(Alignment.Bottom),
                quests,
                Space(RoomForBanner)))).Flexible());
    }

    Node RecipeRow()
    {
        // The count before adding is the new row's index: 0, 1, then 2.
        var node = CraftPanelClass.Make(_unlockEquationRowList.Count, out var row);
        _unlockEquationRowList.Add(row);
        return node;
    }
}
