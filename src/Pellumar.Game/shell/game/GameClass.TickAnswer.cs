/*
 * Takes the reply to a tick apart and passes the text under each key to a handler, which changes
 * GameData, the pond or what is on screen. SendSessions attaches
 * CommunicationsTick_CompleteHandler to each tick it queues. The local function Apply is the gate
 * in front of the handlers: it checks that the record is still loaded and that the key is present.
 * Koi that were bought or claimed both end in WelcomeNewKoi, and claimed currency goes through
 * Earn.
 */
using Kind = Pellumar.Game.Ui.AlertClass.Type;

namespace Pellumar.Game.Shell;

public sealed partial class GameClass
{
    const string AnswerError = "GameClass::CommunicationsTick_CompleteHandler(): ";

    /// <summary>Applies what the server decided since the last tick, key by key in a fixed order.</summary>
    public void CommunicationsTick_CompleteHandler(object? sender, ServerResponseEventArgs e)
    {
        var answer = e.data;
        // Any other result changes nothing, so the sessions of that tick stay in SentSessionQueue.
        if (answer.getSingleValue("result", false) != "ok")
            return;

        Apply("sessions", AcknowledgeSessions);
        Apply("t", text => FollowServerClock(Wire.Int(text)));
        Apply("SOCIAL_ID_UPDATE", ApplySocialIdUpdate);
        // The answer can only turn this flag on: a reply without the bit, or without a number,
        // leaves it as it was. FeedbackSupportHandler turns it off.
        Apply("flags", _ => FlagNewSupportMessages |= ((answer.getSingleIntValue("flags") ?? 0) & Settings.FLAG_SUPPORT_NEW) != 0);
        Apply("inboxData", ProcessInboxData);
        Apply("partner", ApplyPartnerOffer);
        Apply("MATE", text => ProcessMateAction(text, _screenPond), AnswerError + "Error: We got more than one MATE action in the same tick.");
        Apply("EGG", ProcessEggHatchAction, AnswerError + "unknown Object type returned for EGG Action");
        // Does not pass through Apply, so it tests DataLoaded itself.
        if (GameData.DataLoaded && answer.getSingleValue("treasure", false) is { } treasure)
            OfferTreasure(treasure);
        Apply("BOUGHT_FISH", ApplyBoughtKoi);
        Apply("GEMS", ApplyGems);
        Apply("CLAIM_INBOX_ITEM", ApplyInboxClaim);
        Apply("achievements", text => GameData.AddNewlyUnlockedAchievements(new FlagsClass(text)));
        // The quests need a second key of the same answer and the time the message was created,
        // which is 0 when the sender is not a queued message.
        Apply("chal", text => ApplyQuests(text, answer.getSingleValue("slitd") ?? "", (sender as QueuedServerMessageClass)?.CreationTime ?? 0));

        // Any key may report an error that resets the game. The rest must then leave the cleared record alone.
        void Apply(string key, Action<string> apply, string? errorForSeveral = null)
        {
            if (!GameData.DataLoaded)
                return;
            // Throws before the first value is applied, and the exception also skips the keys that
            // follow. Keys without an error text are not checked for several values.
            if (errorForSeveral is not null && answer.getValues(key) is { Count: > 1 })
                throw new InvalidDataException(errorForSeveral);
            if (answer.tryGetSingleValue(key, out string? value))
                apply(value);
        }
    }

    public void ProcessInboxData(string inInboxData)
    {
        var inbox = GameData.Inbox;
        // Must be read before FromString changes the same inbox object.
        int before = inbox.length;
        inbox.FromString(inInboxData);
        // Also set back to false when the inbox has not grown: 3 then 5 items gives true, 5 then 5
        // gives false.
        GameData.NewGift = inbox.length > before;

        // Looks only at places from the old length on, so 3 growing to 5 checks places 3 and 4.
        // Items without a sender, or from Gift.MakerUid, bring up no panel.
        if (Enumerable.Range(0, inbox.length).Skip(before).Any(index => inbox.ItemAt(index)?.SenderUid is not (null or "" or Gift.MakerUid)))
            InfoPanelControllerClass.InitialiseUniqueInfoPanel(typeof(InfoPanelNewGiftClass), 3f);
        if (inbox.length != before && GameController.Obj.screenNavigator.activeScreen is ScreenInboxClass screen)
            screen.UpdateInboxScreen();
    }

    void AcknowledgeSessions(string ids)
    {
        var sent = GameData.SentSessionQueue!;
        foreach (string id in ids.Split('~'))
        {
            // Removes one session for each id, the latest sent if several match. An id that is not
            // found gives -1 and is passed over.
            if (sent.FindLastIndex(session => session.SessionId == id) is >= 0 and var index)
                sent.RemoveAt(index);
        }
    }

    void ApplySocialIdUpdate(string games)
    {
        if (games != "")
            SetGameListAndShowRestoreGamePopup(games);
    }

    static void OfferTreasure(string offer)
    {
        // An offer is dropped while an earlier treasure is unclaimed, or unless the pond's koi has
        // genetics and its gems are not portal crafted.
        if (TreasureManagerClass.Obj is { UnclaimedTreasure: null } treasures && PondClass.Obj.Fish?.Genetics is { Gems.PortalCrafted: false })
            treasures.UnclaimedTreasure = offer;
    }

    void ApplyBoughtKoi(string text)
    {
        // Needs exactly two fields, the place and the koi's text. A koi that cannot be made, or a
        // place other than SLOTS, is ignored.
        if (text.Split('|') is [var place, var koiText] && GeneticsClass.MakeFromString(koiText) is { } koi && place == "SLOTS")
            WelcomeNewKoi(koi);
    }

    void ApplyGems(string text)
    {
        string[] fields = text.Split('|');
        // The first field is the koi's id and the second its gems; an unknown id is ignored.
        if (GameData.GetFish(Wire.Int(fields[0])) is not { } koi)
            return;
        koi.SVR_gems = fields[1];
        // Only the koi now in the pond has gems on view to rebuild.
        if (koi == GameData.CurrentPondFish)
            PondClass.Obj.GemDataReinitialised();
    }

    void ApplyInboxClaim(string text)
    {
        string[] fields = text.Split('|');
        // The first field names the outcome, so "pearls|50" adds 50 pearls. An unknown word does
        // nothing.
        switch (fields[0])
        {
            case "failed":
                AlertManager.ShowAlertOk(
                    Loc.T("There was a problem processing the gift. Please try again later", "IDS_CLAIM_GIFT_FAILED"), null, Kind.ALERT_ERROR);
                break;
            // Must stand before the plain fish case, which would otherwise take these too.
            case "fish" when fields[1] != "SLOTS":
                HandleError("We shouldn't have a gift coming from the inbox if there's no room in the SLOTS!", false);
                break;
            case "fish":
                if (GeneticsClass.MakeFromString(fields[2]) is { } koi)
                    WelcomeNewKoi(koi);
                break;
            case "pearls":
                GameData.PremiumCurrency += Earn(EVENT_EARN_PEARLS, fields[1]);
                break;
            case "essence":
                GameData.EssenceCurrency += Earn(EVENT_EARN_ESSENCES, fields[1]);
                break;
        }
    }

    /// <summary>
    /// Logs the amount and returns it; the caller adds it to the balance.
    /// </summary>
    static int Earn(string currencyEvent, string amountText)
    {
        int amount = Wire.Int(amountText);
        AnalyticsLogClass.LogEarnInGameCurrency(currencyEvent, amount);
        return amount;
    }

    static void ApplyQuests(string quests, string secondsLeft, int askedAt)
    {
        // An empty text leaves the quests on display as they are.
        if (quests != "")
            ChallengesDisplayGroup.UpdateDisplayFromServerData(quests, secondsLeft, askedAt);
    }
}
