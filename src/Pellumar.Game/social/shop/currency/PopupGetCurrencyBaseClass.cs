/*
 * Shows a currency list in a dialog. Each subclass's Build supplies the list control and the
 * counter, which must both be in place when base.Initialise returns. The rows are revealed only
 * once the popup has finished fading in.
 */
namespace Pellumar.Game.Social;

/// <summary>A currency's list over whatever the player was doing, for the counters' plus signs and for short purses.</summary>
public abstract class PopupGetCurrencyBaseClass : PopupBaseClass
{
    protected ListCollectionBaseClass _listControl = null!;

    public override void Initialise()
    {
        base.Initialise();
        _listControl.Initialise();
        // The counter's plus sign would ask for what this popup already shows, so it is hidden.
        _currencyBox?.DisableInteractivityAndHidePlusButton();
    }

    protected override void OnFadeInComplete() => _listControl.ShowList(0f);
}

public sealed class PopupGetPearlsClass : PopupGetCurrencyBaseClass
{
    protected override Node Build() => Dialog(
        PopupHeader(CurrencyLists.PearlsTitle, counter: HeaderPremiumCurrencyClass.Make(out _currencyBox)),
        CurrencyLists.Pearls(out _listControl));
}

public sealed class PopupGetEssenceClass : PopupGetCurrencyBaseClass
{
    protected override Node Build() => Dialog(Scenery.Realm,
        PopupHeader(CurrencyLists.EssenceTitle, counter: HeaderEssenceClass.Make(out _currencyBox)),
        CurrencyLists.Essence(out _listControl));
}
