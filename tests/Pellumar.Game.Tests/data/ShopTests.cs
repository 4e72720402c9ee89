/*
 * Checks that the shop takes payment, logs the purchase as a session action and hands the session
 * over for sending. The record starts with 100 pearls and 7 essence, from which the expected
 * balances follow. A refused purchase must leave both balances and the action log untouched and
 * tell the player why.
 */
using DeliveryType = Pellumar.Game.Server.ServerInterfaceClass.DeliveryType;

namespace Pellumar.Game.Tests;

public class ShopTests : RecordFixture
{
    [Fact]
    public void A_purchase_is_paid_for_and_sent_at_once()
    {
        PondSessionClass session = Data.CurrentSession;
        Assert.True(GameShopClass.BuyHatchNow(Egg(4, secondsLeft: 600)));
        // The last field is the price: 15 pearls for 600 seconds left, which takes the balance
        // from 100 to 85.
        Assert.Equal(["BUY|HCH|4|15"], session.Actions);
        Assert.Equal((85, DeliveryType.Guaranteed), (Data.PremiumCurrency, session.deliveryType));
        Assert.Equal([session], Data.SentSessionQueue);

        // The second argument is appended to the item code as it stands, giving
        // BUY|DCO|11|7|essence. The price of 7 uses up the essence exactly, so a balance of zero
        // is allowed.
        Assert.True(GameShopClass.BuyEssenceItem("DCO", "|11|7|essence", 7, 11));
        Assert.Equal(["BUY|DCO|11|7|essence"], Data.SentSessionQueue![^1].Actions);
        Assert.Equal((0, DeliveryType.Guaranteed), (Data.EssenceCurrency, Data.SentSessionQueue[^1].deliveryType));
    }

    [Fact]
    public void A_slot_is_given_even_when_no_tick_can_be_sent()
    {
        Load("fishList");
        Assert.True(GameShopClass.BuyFishSlot(GameShopClass.NextFishSlotPrice(), 2));
        Assert.Equal((75, 3), (Data.PremiumCurrency, Data.FishSlotCount));
        // The slot is paid for and usable already, while its action waits in the queue instead of
        // the sent queue.
        Assert.Equal(["BUY|SLT"], Assert.Single(Data.SessionQueue!).Actions);
    }

    [Fact]
    public void What_cannot_be_afforded_or_housed_costs_nothing()
    {
        Assert.Null(GameShopClass.BuyItem("BS4", null, 115, -1, DeliveryType.Normal));
        Assert.False(GameShopClass.BuyEssenceItem("DCO", "|11|8|essence", 8, 11));
        // Takes the last free slot, so the hatch fails for want of room although its 15 pearls
        // could be paid.
        Data.AddFishToSlots(Koi());
        Assert.False(GameShopClass.BuyHatchNow(Egg(4, secondsLeft: 600)));

        Assert.Equal((100, 7, 0), (Data.PremiumCurrency, Data.EssenceCurrency, Data.CurrentSession.Actions.Count));
        Assert.Equal(
            ["You need 15 more pearls", "You need 1 more essence", "You have no more free slots in the koi list"],
            GameController.Obj.AlertCanvas.Node.GetAllInChildren<AlertClass>().Select(alert => alert.Message.Split('.')[0]));
    }
}
