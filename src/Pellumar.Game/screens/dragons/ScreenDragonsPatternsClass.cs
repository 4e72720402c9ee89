/*
 * Fills in the dragon side of the shared pattern screen: the masks to list, the completed
 * collections, the row template, the layout and the text for an empty collection. The overrides
 * only hand over data or nodes; the one decision made here is in SetActive, which shows the empty
 * text from the current masks.
 */
namespace Pellumar.Game.Screens;

/// <summary>The dragon collection, by pattern.</summary>
public sealed class ScreenDragonsPatternsClass : ScreenPatternsBaseClass
{
    /// <summary>
    /// One non-zero mask is enough: masks 0, 4, 0 give true, while all zeros or an empty collection
    /// give false.
    /// </summary>
    public static bool HasAtLeastOneDragonAscended => GameClass.Obj.GameData.DragonCollection.Any(mask => mask != 0);

    protected override string NothingCollectedText =>
        Loc.T("You do not have any Dragons yet.\nAscend a Koi to attain a Dragon.", "IDS_SCREEN_DRAGONS_PATTERNS_NO_DRAGONS");

    public override void Initialise()
    {
        _headerTitle = Loc.T("Patterns", "IDS_DRAGONS_PATTERNS_HEADER");
        base.Initialise();
    }

    public override void SetActive(bool inActive, Mode inMode)
    {
        base.SetActive(inActive, inMode);
        ShowEmptyText(!HasAtLeastOneDragonAscended);
    }

    protected override uint[] MasksOf(GameDataClass record) => record.DragonCollection;

    protected override List<int> RecentlyCompleted(GameDataClass record) => record.DragonCollectionsRecentlyCompleted;

    protected override Node MakeRow() => TemplateInstantiator.Obj.MakeListItemDragonPattern();

    protected override Node Build() => Layout(Scenery.Realm, HeaderDragonPointsClass.Make(out _dragonPointsBox), "menu-dragons");
}
