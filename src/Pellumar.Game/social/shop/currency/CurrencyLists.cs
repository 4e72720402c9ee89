/*
 * Builds the rows that tell a player how to come by pearls or essence, for both the popups and the
 * shop pages. Pearls and Essence hand their rows to List, which makes them invisible and wraps
 * them in a node that carries a list control. The control goes out to the caller, who can reveal
 * the rows through it.
 */
namespace Pellumar.Game.Social;

/// <summary>Nothing is sold for money, so each list says how its currency is earned.</summary>
static class CurrencyLists
{
    const string VideoType = "incentivisedAds";

    public static string PearlsTitle => Loc.T("Pearls", "IDS_SHOP_GET_PEARLS_HEADER");
    public static string EssenceTitle => Loc.T("Essence", "IDS_SHOP_ESSENCE_BUTTON_LABEL");

    /// <summary>
    /// Take(1) keeps a single video row however many video offers the data holds. Without such an
    /// offer the row is left out and the three hints remain.
    /// </summary>
    public static Node Pearls(out ListCollectionBaseClass list) => List(out list,
    [
        .. DataDocuments.Items.Pearls.SelectMany(group => group).Where(offer => offer.Type == VideoType).Take(1).Select(ListItemPearlsClass.Make),
        Hint(PlateStyle.Panel, "menu-quests", Loc.T("Finish the daily quests, which wait behind the pond's gem button.", "IDS_EARN_PEARLS_QUESTS")),
        Hint(PlateStyle.Panel, "menu-collection", Loc.T("Complete a collection, or win an award.", "IDS_EARN_PEARLS_COLLECTIONS")),
        Hint(PlateStyle.Panel, "prizePearls", Loc.T("Come back every day for a prize.", "IDS_EARN_PEARLS_DAILY")),
    ]);

    public static Node Essence(out ListCollectionBaseClass list) => List(out list,
    [
        Hint(PlateStyle.RealmPanel, "menu-dragons", Loc.T("A koi that passes its last portal ascends, and becomes a dragon.", "IDS_EARN_ESSENCE_ASCEND")),
        Hint(PlateStyle.RealmPanel, "awaken-orb", Loc.T("Awaken one of your dragons, and gather essence in the Dragon Realm.", "IDS_EARN_ESSENCE_REALM")),
        Hint(PlateStyle.RealmPanel, "menu-mypond", Loc.T("Spend your essence on decorations for My Pond.", "IDS_EARN_ESSENCE_SPEND")),
    ]);

    // The collection is not the column itself, or it would size and scroll itself like a long list.
    static Node List(out ListCollectionBaseClass list, Node[] rows)
    {
        // Rows start transparent and deaf to presses, so nothing shows or reacts before the
        // reveal. ListItemPearlsClass, for one, turns its group interactable again in FadeIn.
        foreach (var row in rows)
            row.With(new AlphaGroup { Alpha = 0f, Interactable = false });
        return Row(Column(rows).Flexible()).Named("List").With(new ListCollectionBaseClass(), out list);
    }

    static Node Hint(PlateStyle plate, string icon, string text) =>
        Row(Theme.Padding, Icon(icon, 64f), Text(text, Theme.Body with { Size = 17f }).Aligned(Alignment.Left).Flexible())
            .Padded(new Padding(Theme.Padding, 8f)).Sized(0f, 84f).On(plate).With(new ListItemBaseClass());
}
