/*
 * Supplies the PremiumCurrency balance and its update event to the shared header logic, which
 * caches and draws the number; a tap opens the popup for getting more pearls.
 */
namespace Pellumar.Game.Ui;

/// <summary>The player's pearls.</summary>
public sealed class HeaderPremiumCurrencyClass : HeaderBalanceClass<HeaderPremiumCurrencyClass>
{
    public static Node Make(out HeaderCurrencyBaseClass box) => Make(out box, "pearl", withPlus: true);

    protected override int BalanceOf(GameDataClass inRecord) => inRecord.PremiumCurrency;

    protected override void Subscribe(GameDataClass inRecord) => inRecord.EVENT_PREMIUM_CURRENCY_UPDATE += CurrencyUpdateHandler;

    protected override void OnTriggeredHandler() => GameController.Obj.screenNavigator.GetPopup<PopupGetPearlsClass>().Show();
}
