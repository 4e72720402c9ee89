namespace Pellumar.Game.Screens;

/// <summary>What the egg's own screen and the new-egg popup both do with an egg.</summary>
static class EggActions
{
    public static string HatchNowForText => Loc.T("Hatch now for", "IDS_EGG_DETAIL_HATCH_NOW_FOR");
    public static string HatchNowText => Loc.T("Hatch now", "IDS_EGG_DETAIL_HATCH_NOW");

    static GameDataClass Record => GameClass.Obj.GameData;

    public static bool IsReady(EggDataClass egg) => egg.ClientSecondsRemainingUntilHatch <= 0;

    public static string PriceText(EggDataClass egg) => $"{HatchNowForText} {egg.HatchNowCost} ";

    /// <summary>One second ahead, so that it never reads "0 s".</summary>
    public static string CountdownText(int secondsRemaining) => Common.DelayToTwoPartString(secondsRemaining + 1);

    public static void ConfirmHatchNow(EggDataClass egg, Action yes) => AlertManager.ShowAlertYesNo(
        IsReady(egg) ? HatchNowText : $"{HatchNowForText} {Amounts.Pearls(egg.HatchNowCost)}",
        Loc.T("Confirmation", "IDS_CONFIRMATION"),
        AlertClass.Type.ALERT_INFO,
        yes);

    /// <summary>False, with an alert, while the server that decides what hatches is out of reach.</summary>
    public static bool CheckReachable()
    {
        if (Stage.Service<IReachability>().IsReachable)
            return true;
        ScreenNavigator.ShowNoInternetReachabilityAlert();
        return false;
    }

    /// <summary>Asks the server for the hatchling. It is free if the egg is ready by now, whatever price was shown before.</summary>
    public static bool TryHatch(EggDataClass egg)
    {
        if (!IsReady(egg))
            return GameShopClass.BuyHatchNow(egg);

        if (!Record.HasFreeFishSlot)
        {
            GameShopClass.AskBuyFishSlot();
            return false;
        }

        var session = Record.CurrentSession;
        session.AddAction(Wire.Join('|', "HATCH", egg.Egid));
        session.deliveryType = ServerInterfaceClass.DeliveryType.Guaranteed;
        GameClass.Obj.CommunicationsTickHandler();
        return true;
    }

    public static void RecordRelease(EggDataClass egg) => Record.CurrentSession.AddAction(Wire.Join('|', "NUKE_EGG", egg.Egid));

}
