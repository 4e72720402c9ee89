/*
 * Lays out the boost shop: a header, a bar with the two counts, and the scrolling list of packs.
 * Build fills the labels that UpdateBoostCounts writes, the groups that Buy enlarges, and the view
 * whose scrolling Initialise switches.
 */
namespace Pellumar.Game.Social;

public partial class ScreenShopBoostsClass
{
    ScrollView _view = null!;
    EasyBehaviour _speedBoostCountGroup = null!, _agilityBoostCountGroup = null!;
    Label _speedBoostCountText = null!, _agilityBoostCountText = null!;

    protected override Node Build() => Page(Column(0f,
        Header(HeaderPremiumCurrencyClass.Make(out _currencyBox)),
        Row(Theme.Margin,
            Text(Loc.T("Current Boosts", "IDS_CURRENT_BOOSTS_LABEL"), Theme.Heading).OneLine().Aligned(Alignment.Left).Flexible(),
            CountGroup(out _speedBoostCountGroup, out _speedBoostCountText, "boost-speed").Named("SpeedCount"),
            CountGroup(out _agilityBoostCountGroup, out _agilityBoostCountText, "boost-agility").Named("AgilityCount"))
            .Padded(new Padding(Theme.Margin, 0f)).Sized(0f, 76f).On(PlateStyle.Selected),
        Text(Loc.T("Get more boosts", "IDS_GET_MORE_BOOSTS_LABEL"), Theme.Heading with { Color = Theme.Foam, Bold = false })
            .OneLine().Shadowed().Sized(0f, 42f).Aligned(Alignment.Bottom),
        ScrollingList(out _, out _view)).Flexible());

    /// <summary>
    /// The EasyBehaviour sits on the whole row, so icon and number grow together when a purchase
    /// makes the count pop.
    /// </summary>
    static Node CountGroup(out EasyBehaviour group, out Label count, string icon) =>
        Row(4f, Icon(icon, 48f), Text(out count, Theme.Title).OneLine()).With(new EasyBehaviour(), out group);
}
