namespace Pellumar.Game.Shell;

// The server's part in courting, mating and hatching, and what a new koi does to the collection.
public sealed partial class GameClass
{
    /// <summary>Tells the server that the partner offered to this koi is gone.</summary>
    public void SpurnPartnerFor(int inTriggerFid)
    {
        if (inTriggerFid == 0 && PondClass.Obj is { Fid0NeverSpurnedOrMated: true } pond)
        {
            TrackSinceFirstDay("fid0_spurn_or_mate");
            pond.Fid0NeverSpurnedOrMated = false;
        }

        if (GameData.DataLoaded)
            GameData.SessionFor(GameData.GetFish(inTriggerFid)).AddAction(Wire.Join('|', "SPURN", inTriggerFid));
    }

    public void ProcessMateAction(string mateAction, PondClass? PondScreen)
    {
        if (mateAction.Split('|') is not [var count, var created, var egid, var triggerKoi, var partner, ..])
            throw new InvalidDataException("GameClass::ProcessMateAction(): Error: We have a malformed MATE action: " + mateAction);
        if (Wire.Int(count) != 1)
            throw new InvalidDataException("GameClass::ProcessMateAction(): Error: We got more than 1 egg in MATE action: " + mateAction);

        var egg = new EggDataClass(Wire.Int(egid), triggerKoi, partner, Wire.Int(created));
        if (!GameData.DataLoaded)
            return;
        GameData.NewEgg = egg;
        if (PondScreen?.SpawnEggs(egg) == true)
            return;

        if (!GameData.IsEggListFull)
            GameData.AddEggToList(egg);
        else
            HandleError("ProcessMateAction() no egg spawn, and egg won't fit in list!!", true);
        GameData.NewEgg = null;

        // A hatching egg stays: the header is away until it is done.
        if (PondScreen?.Egg is { Mode: EggClass.EggMode.INCUBATING })
            PondScreen.Egg = null;
    }

    public void ProcessEggHatchAction(string eggHatchAction)
    {
        if (eggHatchAction.Split('|') is not [_, var koiText, ..])
            return;
        if (koiText == "")
        {
            HandleError("ProcessEggHatchAction - Error - no fish data", false);
            return;
        }
        if (GeneticsClass.MakeFromString(koiText) is not { } koi)
        {
            HandleError("The server sent us data that resulted in null Genetics! Data=" + eggHatchAction, false);
            return;
        }

        int collectionEvent = AddNewFishToSlots(koi);
        if (!GameData.DataLoaded)
            return;

        // With no egg in the pond no hatchling will appear to announce it.
        if (PondClass.Obj?.Egg is not { } egg)
        {
            DisplayFishCollectionEvent(collectionEvent, koi);
            return;
        }

        if (collectionEvent != GameDataClass.COLLECTION_NONE)
            egg.EggCollectionEventType = collectionEvent;
        if (egg.Mode == EggClass.EggMode.HATCH_TO_FISH)
            egg.Hatch(koi);
        PayRewardsNoHatchlingWillShow();
    }

    /// <returns>What the koi did to the collection: one of the record's COLLECTION_ values.</returns>
    public int AddNewFishToSlots(GeneticsClass inGenetics)
    {
        if (!GameData.DataLoaded)
            return GameDataClass.COLLECTION_NONE;
        if (!GameData.AddFishToSlots(inGenetics))
        {
            HandleError("the server thinks we have room for this fish in SLOTS but we don't!", false);
            return GameDataClass.COLLECTION_NONE;
        }

        int collectionEvent = GameData.RegisterFishInCollection(inGenetics);
        if (CompletesAHalf(collectionEvent))
            GameData.OweRewardsForHalf(inGenetics.SkinPatternIndex, collectionEvent == GameDataClass.COLLECTION_PATTERN_RARE_COMPLETE);
        if (GameController.Obj.screenNavigator is { activeScreen: ScreenFishSlotsClass slots, IsInTransition: false })
            slots.RefreshAfterNewFishAdded();
        return collectionEvent;
    }

    /// <summary>Pays for a half of a pattern that the koi completed, or shows the notice for a lesser event.</summary>
    public void DisplayFishCollectionEvent(int inType, int inPattern, int inSpotColour, int inBaseColour)
    {
        if (CompletesAHalf(inType))
            GameData.PayRewardsForHalf(inPattern, inType == GameDataClass.COLLECTION_PATTERN_RARE_COMPLETE);
        else if (inType != GameDataClass.COLLECTION_NONE)
            InfoPanelControllerClass.MakeInfoPanel<InfoPanelCollectionAlertClass>()?.Initialise(inType, inPattern, inSpotColour, inBaseColour);
    }

    // The server paid for a completed half as the koi arrived. A hatchling pays here as it shows itself; when no running pond
    // is about to show one, because the player has left, the egg has gone or the pond has stopped, the record pays at once.
    void PayRewardsNoHatchlingWillShow()
    {
        if (GameData.OwesRewardsForAHalf && PondClass.Obj?.WillShowACollectionEvent != true)
            GameData.PayAllRewardsOwed();
    }

    static bool CompletesAHalf(int collectionEvent) =>
        collectionEvent is GameDataClass.COLLECTION_PATTERN_COMMON_COMPLETE or GameDataClass.COLLECTION_PATTERN_RARE_COMPLETE;

    void DisplayFishCollectionEvent(int collectionEvent, GeneticsClass koi) =>
        DisplayFishCollectionEvent(collectionEvent, koi.SkinPatternIndex, koi.ColourSpotIndex, koi.ColourBaseIndex);

    void WelcomeNewKoi(GeneticsClass koi) => CelebrateCollectionEvent(AddNewFishToSlots(koi), koi);

    /// <summary>Shows a new koi's collection event, with the rewards popup if it completed half of its pattern.</summary>
    public void CelebrateCollectionEvent(int collectionEvent, GeneticsClass koi)
    {
        DisplayFishCollectionEvent(collectionEvent, koi);
        if (!CompletesAHalf(collectionEvent))
            return;

        var popup = GameController.GetPopup<PopupRewardsClass>();
        popup.CreateAndSetFishCollectionCompleteContext(koi);
        popup.Show();
    }

    void ApplyPartnerOffer(string text)
    {
        if (text.Split('|') is not [var partner, var fidText, ..])
            return;
        int fid = Wire.Int(fidText);
        if (!PondTakesPartner(partner, fid))
            SpurnPartnerFor(fid);
    }

    static bool PondTakesPartner(string partner, int fid)
    {
        var pond = PondClass.Obj;
        if (partner == "EggSlotsFull")
        {
            pond?.DoNotAddPartnerFishBecauseEggSlotsAreFull();
            return false;
        }

        if (pond?.Fish?.Genetics is not { } koi || koi.Fid != fid)
            return false;
        if (partner == "PossibleMissingSpurn")
            return pond.PartnerFish is not null;

        bool aboutToAscend = koi.Gems.PortalCrafted && koi.PortalLevel == PondClass.NumPortalsToAscend;
        return !aboutToAscend && pond.TryAddPartnerFish(partner, fid);
    }
}
