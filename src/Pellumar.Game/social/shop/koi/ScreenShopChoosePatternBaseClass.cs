/*
 * Lists patterns and opens the purchase page for the one pressed. Subclasses choose the patterns
 * through PatternsOnSale and the kind through IsCollectorsPattern, which decides the row template
 * and the header counter. Activation rebuilds the entries from the player's record, and
 * RefreshListItems turns them into rows.
 */
namespace Pellumar.Game.Social;

/// <summary>A list of patterns to buy a koi in. It is made afresh on every visit, since the collection grows.</summary>
public abstract class ScreenShopChoosePatternBaseClass : ScreenShopCategoryBaseClass
{
    protected virtual bool IsCollectorsPattern => false;

    public override void SetActive(bool inActive, Mode inMode)
    {
        base.SetActive(inActive, inMode);
        if (inActive)
            _shopItemDatas = RefreshShopItems();
    }

    protected abstract IEnumerable<int> PatternsOnSale();

    /// <summary>
    /// A pattern beyond the end of FishCollection gets zero as its data, so it can still be listed
    /// with nothing collected.
    /// </summary>
    protected List<ListItemDataShopItemClass> RefreshShopItems() =>
    [
        .. PatternsOnSale().Select(pattern => new ListItemDataShopItemClass
        {
            PatternIndex = pattern,
            PatternData = Record.FishCollection.ElementAtOrDefault(pattern),
            IsCollectorsPattern = IsCollectorsPattern,
        }),
    ];

    protected override IEnumerator<Wait> RefreshListItems(float inDelayTime) => RevealRows(
        inDelayTime,
        IsCollectorsPattern ? TemplateInstantiator.Obj.MakeListItemRandomCollectorsKoi : TemplateInstantiator.Obj.MakeListItemRandomNormalKoi);

    protected override void ItemTriggered(ListItemDataShopItemClass inEntry)
    {
        // The context must be set before the push, since the purchase page reads it when it
        // becomes active.
        GameController.GetScreen<ScreenShopRandomKoiClass>().SetContext(inEntry);
        Navigator.Push<ScreenShopRandomKoiClass>();
    }

    /// <summary>
    /// Only one of the two counter fields is filled, depending on IsCollectorsPattern, so the other
    /// must not be relied on.
    /// </summary>
    protected override Node Build() => Page(Column(0f,
        Header(IsCollectorsPattern ? HeaderDragonPointsClass.Make(out _dragonPointsBox) : HeaderPremiumCurrencyClass.Make(out _currencyBox)),
        ScrollingList(out _, out _)).Flexible());
}
