/*
 * Gives the shared pattern list its koi parts: the title, the text for an empty collection, the
 * player's pattern masks, the rows and the layout.
 */
namespace Pellumar.Game.Screens;

/// <summary>The koi collection, by pattern.</summary>
public sealed class ScreenCollectionPatternsClass : ScreenPatternsBaseClass
{
    protected override string NothingCollectedText => Loc.T("Hatch a koi to begin your collection.", "IDS_NO_PATTERNS");

    public override void Initialise()
    {
        _headerTitle = Loc.T("Patterns", "IDS_COLLECTION_PATTERNS_HEADER");
        base.Initialise();
    }

    protected override uint[] MasksOf(GameDataClass record) => record.FishCollection;

    /// <summary>
    /// The same list from which the colours screen removes a half's key when that half is opened.
    /// </summary>
    protected override List<int> RecentlyCompleted(GameDataClass record) => record.CollectionsRecentlyCompleted;

    protected override Node MakeRow() => TemplateInstantiator.Obj.MakeListItemCollectionPattern();

    protected override Node Build() => Layout(Scenery.Water, HeaderPremiumCurrencyClass.Make(out _currencyBox), "menu-collection");
}
