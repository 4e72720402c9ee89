/*
 * Builds the dragon pages' screen: a snapping pager, a dot for each page and a row of buttons. The
 * pager starts without pages; FillPage adds them to its list collection. Build must run before
 * Initialise, which hooks up the buttons and dots.
 */
namespace Pellumar.Game.Screens;

public sealed partial class ScreenDragonsColoursClass
{
    readonly ToggleIndicator[] _pageToggleIndicator = new ToggleIndicator[Pages];

    SnapScrollViewClass _snapScroll = null!;
    Button _shareButton = null!, _awakenButton = null!;
    AlphaGroup _buttons = null!;
    Node _hint = null!;

    protected override Node Build() => Page(Scenery.Realm, Header(HeaderAwakenClass.Make(out _currencyBox)), Pager(), Dots(), Buttons());

    Node Pager()
    {
        var pages = Row(0f).Named("Pages").Aligned(Alignment.Left).Sized(ListItemDragonColourClass.PageWidth * Pages, 0f)
            .With(new ListCollectionBaseClass());
        // Pages are sized with a height of 0, so the row has to stretch them to the height of the
        // view.
        pages.Get<StackLayout>()!.Stretch = true;
        // The negative padding takes back the page's side margins, so that a page as wide as the
        // stage fits the view.
        var view = new Node("View").Stretched(new Padding(-Theme.Margin, 0f))
            .With(new ScrollView(pages, Axis.Horizontal))
            .With(new SnapScrollViewClass(), out _snapScroll);
        return Box(0f, 0f, view).Flexible();
    }

    Node Dots() => Row(0f, [.. Enumerable.Range(0, Pages).Select(page => ToggleIndicator.Make(out _pageToggleIndicator[page], 32f))]);

    Node Buttons()
    {
        var row = Row(
            GlyphButton(out _shareButton, "share", Theme.ButtonHeight).Named("ShareButton"),
            PrimaryButton(out _awakenButton, Loc.T("Awaken", "IDS_AWAKEN"), Icon("awaken-orb", 34f)).Named("AwakenButton")
                .Sized(280f, Theme.ButtonHeight),
            Text(Loc.T("Ascend a koi of this colour to attain its dragon.", "IDS_DRAGON_NOT_COLLECTED"), Theme.Body.In(Theme.Lilac))
                .Flexible().As(out _hint));
        // UpdateAwakenAndShareButtonsStatus fades the whole row during a scroll; buttons that also
        // dimmed themselves would be darkened twice.
        row.GetAllInChildren<ButtonSkin>().ForEach(skin => skin.DimsWhenDisabled = false);
        return row.Sized(0f, Theme.ButtonHeight).With(new AlphaGroup(), out _buttons);
    }
}
