/*
 * Supplies the essence balance and its update event to the shared header logic, which caches and
 * draws the number; a tap opens the popup for getting more essence.
 */
namespace Pellumar.Game.Ui;

/// <summary>The player's essence.</summary>
public sealed class HeaderEssenceClass : HeaderBalanceClass<HeaderEssenceClass>
{
    public static Node Make(out HeaderCurrencyBaseClass box) => Make(out box, "essence", withPlus: true);

    protected override int BalanceOf(GameDataClass inRecord) => inRecord.EssenceCurrency;

    protected override void Subscribe(GameDataClass inRecord) => inRecord.EVENT_ESSENCE_CURRENCY_UPDATE += CurrencyUpdateHandler;

    protected override void OnTriggeredHandler() => GameController.Obj.screenNavigator.GetPopup<PopupGetEssenceClass>().Show();
}
