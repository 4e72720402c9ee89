/*
 * Turns rows of the item table into entries, shows them in a list and passes a tapped entry on for
 * purchase. Initialise fills _shopItemDatas through InitialiseShopItems, and RevealRows later puts
 * those entries into rows. A subclass chooses its goods by overriding IsShopItem or the whole of
 * InitialiseShopItems, and can step in before a purchase by overriding ItemTriggered.
 */
namespace Pellumar.Game.Social;

/// <summary>Base of the screens that sell for pearls.</summary>
public abstract partial class ScreenShopCategoryBaseClass : ScreenPanelListClass
{
    protected List<ListItemDataShopItemClass> _shopItemDatas = [];

    protected static GameDataClass Record => GameClass.Obj.GameData;

    /// <summary>
    /// The length pattern also turns away a null category. The query runs anew whenever it is
    /// enumerated.
    /// </summary>
    protected static IEnumerable<ShopItem> RowsOnSale => DataDocuments.Items.Items.Where(row => row is { Shop: 1, Category.Length: > 0 });

    public override void Initialise()
    {
        // The entries are made before the base initialises, so that they are there for whatever it
        // sets up.
        _shopItemDatas = InitialiseShopItems();
        base.Initialise();
    }

    public static Sprite? GetIconTexture(ShopItem inRow) => inRow.Image is null ? null : IconSprite(inRow.Image);

    /// <summary>So many pearls, as a row or a button shows them.</summary>
    public static Node PriceTag(out Label price, TypeStyle style) => Row(Theme.SmallGap, Icon("pearl", 26f), Text(out price, style).OneLine());

    protected virtual List<ListItemDataShopItemClass> InitialiseShopItems() =>
    [
        .. RowsOnSale.Where(IsShopItem).Select(row => new ListItemDataShopItemClass
        {
            Id = row.Id,
            Price = row.Pearls,
            Icon = GetIconTexture(row),
            Label = Loc.T(row.Label, "IDS_ITEM_LABEL_" + row.Id),
        }),
    ];

    /// <summary>
    /// Nothing is on sale by default; a screen that keeps the standard InitialiseShopItems has to
    /// override this to get any entries.
    /// </summary>
    protected virtual bool IsShopItem(ShopItem inRow) => false;

    protected virtual void ItemTriggered(ListItemBaseClass inRow)
    {
        if (inRow.Data is ListItemDataShopItemClass entry)
            ItemTriggered(entry);
    }

    protected virtual void ItemTriggered(ListItemDataShopItemClass inEntry) => PurchaseItem(inEntry);

    /// <summary>Shows the entries one after another, in the rows that exist and then in new ones.</summary>
    protected IEnumerator<Wait> RevealRows(float inDelayTime, Func<Node> makeRow)
    {
        // The loop waits CONSTANTDELAY before the first row too, so it is taken off here and the
        // first row appears after inDelayTime in total. If the constant were 0.1, a delay of 0.5
        // would become 0.4 and then 0.1.
        yield return Wait.Seconds(inDelayTime - CONSTANTDELAY);
        foreach (var (index, entry) in _shopItemDatas.Index())
        {
            yield return Wait.Seconds(CONSTANTDELAY);
            ListCollection.ShowAt(index, entry, () => Listened(makeRow().Named("ShopRow" + (index + 1))));
        }
    }

    Node Listened(Node row)
    {
        // The entry is looked up at the click and not captured here, so a row that has been
        // refilled sells what it shows now. Listening starts when a row is made, so reuse adds no
        // second handler.
        row.Get<Button>()!.Clicked += () => ItemTriggered(row.Get<ListItemBaseClass>()!);
        return row;
    }
}
