/*
 * Handles the four ways a koi leaves this screen: to the pond, for good, to another player, or to
 * the share sheet. Each handler gets the koi from WithKoi, so none runs without one. Release and
 * gift go through a chain of refusals first, and the first that applies is the one the player
 * reads. Going to the pond, gifting and sharing save the ability points before anything else takes
 * the screen.
 */
namespace Pellumar.Game.Screens;

// Playing, releasing, gifting and sharing the koi.
public sealed partial class ScreenFishDetailsClass
{
    static bool OwnsOneKoi => Record.FishList.Count <= 1;
    static string WasGiftText => Loc.T("You cannot give away this Koi, it was a gift!", "IDS_CANNOT_REGIFT_KOI");

    void ToPondButtonTriggered(GeneticsClass koi)
    {
        SaveAbilityPointChanges();
        Record.CurrentPondFish = koi;
        // With a pond below in the stack, popping is enough. Otherwise the pond is pushed and the
        // stack rewritten, so that going back from it leads to the main menu and not to this
        // screen.
        if (Navigator.CanPopToPond())
        {
            Navigator.Pop(this);
            return;
        }

        Navigator.Push<ScreenPondClass>();
        Navigator.RewriteStack(typeof(ScreenMainMenuClass), typeof(ScreenPondClass));
    }

    void ReleaseButtonTriggered(GeneticsClass koi)
    {
        // The count is tested first, so an only koi that is also the first one gets the "last koi"
        // message.
        if (OwnsOneKoi)
        {
            Refuse(Loc.T("You cannot release your last koi!", "IDS_CANNOT_RELEASE_LAST_KOI"));
        }
        else if (IsFirstKoi(koi))
        {
            Refuse(Loc.T("You cannot release this Koi, it was a gift!", "IDS_CANNOT_REGIFT_KOI"));
        }
        else
        {
            // WithKoi looks for the koi again when the player answers, as it may be gone by then.
            AlertManager.ShowAlertYesNo(
                Loc.T("This koi will be permanently removed. Do you wish to release this koi?", "IDS_CONFIRM_RELEASE_KOI"),
                null,
                AlertClass.Type.ALERT_WARNING,
                WithKoi(NukeFishPermanentlyAndExitThisScreen));
        }
    }

    void NukeFishPermanentlyAndExitThisScreen(GeneticsClass koi)
    {
        AudioClass.Play("Vael_UI_Trash");
        Record.CurrentSession.AddAction(Wire.Join('|', "NUKE_FISH", koi.Fid));
        // The koi in the pond has its session stopped and a successor chosen before it is removed,
        // so the record does not keep a removed koi as the current one.
        if (koi == Record.CurrentPondFish)
        {
            koi.StopSession();
            Record.CurrentPondFish = Record.GetLastPlayedFish(koi);
        }

        GameClass.Obj.CommunicationsTickHandler();
        Record.RemoveFishFromSlots(koi);
        // The stack is rewritten with the koi list just beneath this screen, so the pop lands on
        // the list whichever way the player came.
        Navigator.RewriteStack(typeof(ScreenMainMenuClass), typeof(ScreenFishSlotsClass), typeof(ScreenFishDetailsClass));
        Navigator.Pop(this);
    }

    void GiftButtonTriggered(GeneticsClass koi)
    {
        var pondData = GameClass.Obj.PondData;
        int maxLevel = pondData["maxLevelFishCanBeGifted"].AsInt;
        if (OwnsOneKoi)
        {
            Refuse(Loc.T("You cannot give away your last koi!", "IDS_CANNOT_GIFT_LAST_KOI"));
        }
        else if (IsFirstKoi(koi))
        {
            // From here on the limits come from PondData. A koi given away once under a limit of 1
            // is told it was a gift; one given away 3 times under a limit of 3 gets the "too many
            // times" text.
            Refuse(WasGiftText);
        }
        else if (koi.GiftCount >= pondData["maxTimesFishCanBeGifted"].AsInt)
        {
            Refuse(koi.GiftCount <= 1 ? WasGiftText : Loc.T(
                "You cannot give away this Koi, it has been given away too many times (and is feeling a bit unloved).",
                "IDS_CANNOT_REGIFT_KOI_MANY_TIMES"));
        }
        else if (koi.Level > maxLevel)
        {
            Refuse(
                Loc.T($"Only level {maxLevel} or lower koi can be gifted!", "IDS_GIFTING_MAX_LEVEL_KOI", Wire.Text(maxLevel)),
                Loc.T("Cannot gift this koi", "IDS_GIFTING_MAX_LEVEL_KOI_TITLE"));
        }
        else
        {
            ProceedToGiftKoi(koi);
        }
    }

    void ProceedToGiftKoi(GeneticsClass koi)
    {
        var gifting = GameController.GetScreen<ScreenGiftingKoiClass>();
        gifting.SetContext(koi);
        SaveAbilityPointChanges();
        Navigator.PushScreen(gifting);
    }

    // Coming back from the share bar starts afresh from the saved points.
    void ShareButtonTriggered(GeneticsClass koi)
    {
        SaveAbilityPointChanges();
        QJShareSheet.ShareFish(koi);
    }

    static void Refuse(string message, string? title = null) => AlertManager.ShowAlertOk(message, title, AlertClass.Type.ALERT_STOP);
}
