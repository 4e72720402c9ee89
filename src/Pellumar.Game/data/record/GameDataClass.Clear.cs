namespace Pellumar.Game.Data;

public sealed partial class GameDataClass
{
    /// <summary>Empties the record in place for a reset, so that subscribers stay subscribed. The next reply overwrites the rest.</summary>
    public void ClearAllData(bool inIncludingUserProfileAndFriendsList)
    {
        ClearScreens();
        DragonPoints = 0;
        PremiumCurrency = 0;
        EssenceCurrency = 0;
        Awakens = 0;
        PreferenceFlags = 0;

        _fishList = null;
        CurrentPondFish = null;
        FishSlotCount = STARTING_SLOT_COUNT;
        ResetCollections(loaded: false);
        NewEgg = null;
        _eggList.Clear();
        StopEggTimer();

        SessionQueue = null;
        SentSessionQueue = null;
        PendingData = null;

        _achievements.Reset();
        Inbox.RemoveAllItems();
        DecorationsOwned.Clear();
        DecorationsPlaced.Clear();
        if (inIncludingUserProfileAndFriendsList)
        {
            PlayerProfile.Clear();
        }
    }

    /// <summary>No screen may keep a koi or an egg of the old record.</summary>
    private static void ClearScreens()
    {
        ScreenNavigator? screens = GameController.Obj?.screenNavigator;
        screens?.Peek<ScreenFishDetailsClass>().SetContext(null);
        screens?.Peek<ScreenEggDetailsClass>().SetContext(null);

        screens?.Peek<PopupRewardsClass>().SetContext(null);
        screens?.Peek<ScreenCollectionColoursClass>().SetContext(null);
        screens?.Peek<ScreenDragonsColoursClass>().SetContext(null, 0);

        screens?.Peek<ScreenGiftingKoiClass>().SetContext(null);

        screens?.Peek<ScreenShopRandomKoiClass>().SetContext(null);

        ScreenVaelPondClass.ResetPond();
    }
}
