/*
 * Shows a currency's list as a full shop page under a large emblem. Subclasses give the title and
 * the layout, while the base class sets up the header and reveals the rows after a delay. The
 * pages discard the control that CurrencyLists hands out and reach the rows through the inherited
 * ListCollection.
 */
namespace Pellumar.Game.Social;

/// <summary>A page about one currency, and the ways to get more of it.</summary>
public abstract class ScreenShopGetCurrencyBaseClass : ScreenPanelListClass
{
    protected const float EmblemSize = 170f;

    public override void Initialise()
    {
        // The title is set first, so that base.Initialise already finds it.
        _headerTitle = GetLocalisedHeader();
        base.Initialise();
        _currencyBox?.DisableInteractivityAndHidePlusButton();
    }

    protected abstract string GetLocalisedHeader();

    protected override IEnumerator<Wait> RefreshListItems(float inDelayTime)
    {
        // The rows stay invisible during this wait, since CurrencyLists makes them with zero
        // alpha.
        yield return Wait.Seconds(inDelayTime);
        ListCollection.ShowList(CONSTANTDELAY);
    }
}

public sealed class ScreenShopGetPearlsClass : ScreenShopGetCurrencyBaseClass
{
    protected override string GetLocalisedHeader() => CurrencyLists.PearlsTitle;

    protected override Node Build() => Page(
        Header(HeaderPremiumCurrencyClass.Make(out _currencyBox)),
        Radiant.Icon("shop-pearls", EmblemSize).Flexible(),
        CurrencyLists.Pearls(out _));
}

public sealed class ScreenShopGetEssencesClass : ScreenShopGetCurrencyBaseClass
{
    protected override string GetLocalisedHeader() => CurrencyLists.EssenceTitle;

    protected override Node Build() => Page(Scenery.Realm,
        Header(HeaderEssenceClass.Make(out _currencyBox)),
        Radiant.Icon("shop-essence", EmblemSize).Flexible(),
        CurrencyLists.Essence(out _));
}
