/*
 * Shows a daily quest and counts progress on it between replies from the server.
 * UpdateDisplayFromServerData drops the old handlers, parses the quest, settles which count to
 * trust and follows the game event that advances this kind of quest. Such events end in
 * OnProgressIncremented, which raises the count and, at the target, opens the claim and raises
 * OnTaskCompletedOnClient. The quest for finishing the others feeds on that last event.
 */
namespace Pellumar.Game.Social;

/// <summary>One daily quest. Its own count is provisional: the server's replaces it whenever the server's word is newer.</summary>
public sealed partial class ChallengeDisplayPanel : Component
{
    public const string QUEST_ASSETBUNDLE_NAME = "qjquest";

    Quest? _quest;
    int _subtype;
    int _requiredCount;
    /// <summary>
    /// Server time of the latest local count; 0 when nothing has been counted since the quest was
    /// forgotten.
    /// </summary>
    int _lastClientProgressChangeTime;

    /// <summary>
    /// Static state outlives the panels, so a reset clears it; otherwise panels of the old game
    /// would stay subscribed.
    /// </summary>
    static ChallengeDisplayPanel() => GameStatics.OnReset(() => (OnTaskCompletedOnClient, _forceCommsTickOnHide) = (null, false));

    public enum ClaimStatus { INCOMPLETE, PENDING_CLAIM, CLAIMED }

    public static event BasicCallback? OnTaskCompletedOnClient;

    public int CurrentCount { get; private set; }
    public ClaimStatus Status { get; private set; }

    public void UpdateDisplayFromServerData(string inChallengeString, int? messageCreationTime = null)
    {
        // Fill and Follow add their handlers anew on each update, so without this clearing one tap
        // could claim twice and one event count twice.
        _claimButton.RemoveAllListeners();
        _claimButton.SetPulsing(false);
        StopFollowing();
        if (Quest.TryParse(inChallengeString) is not { } quest)
        {
            Node.Active = false;
            GameClass.HandleError("Incorrect format for quest string " + inChallengeString, true);
            return;
        }

        // What was counted or claimed here says nothing about another quest, nor about a record that has been loaded anew.
        int? askedAt = _quest?.IsSameTask(quest) == true ? messageCreationTime : null;
        if (askedAt is null)
            ForgetQuest();

        (_quest, _subtype, _requiredCount) = (quest, quest.Subtype, quest.Required);
        // A claim on its way overrides the server's answer and shows the quest as full and
        // claimed. ForgetQuest must have run before this, since it drops the claim session of a
        // different quest.
        var shown = IsClaimUnderWay
            ? quest with { Current = quest.Required, Claimed = true }
            : quest with { Current = Reconcile(quest.Current, askedAt, inChallengeString) };
        if (!shown.IsComplete && !shown.Claimed)
            Follow(quest.Type);
        if ((shown.IsComplete || !shown.Claimed) && QuestTexts.Header(quest) is { } header)
            Fill(shown, header, inChallengeString);
        Node.Active = true;
    }

    public void OnPotentialTaskProgress(int inSubType)
    {
        // Quests of one type differ by subtype, so crafting a gem of another colour does not count
        // here.
        if (inSubType == _subtype)
            OnProgressIncremented();
    }

    public void OnProgressIncremented() => OnProgressIncremented(1);

    public void OnProgressIncremented(int inIncrement)
    {
        // Makes completion announce itself only once. It also stops the quest that follows
        // OnTaskCompletedOnClient from counting its own completion, which raises the same event.
        if (CurrentCount >= _requiredCount)
            return;

        _lastClientProgressChangeTime = GameClass.Obj.ServerTimeNow;
        UpdateCurrentCount(CurrentCount + inIncrement);
        if (CurrentCount < _requiredCount)
            return;

        UpdateClaimStatus(ClaimStatus.PENDING_CLAIM);
        OnTaskCompletedOnClient?.Invoke();
    }

    /// <summary>
    /// With _quest null the next update finds no matching task, so it takes the server's count as
    /// it stands.
    /// </summary>
    internal void ForgetQuest() => (_quest, _claimSession, _lastClientProgressChangeTime) = (null, null, 0);

    /// <summary>
    /// A tick made at 100 cannot know of progress counted at 105, so with 4 here and 3 on the
    /// server the larger count, 4, stays. Had the last progress come at 95, the server's 3 would
    /// win and the difference would be reported. Equal times favour the larger count, as the order
    /// within that second is unknown.
    /// </summary>
    int Reconcile(int serverCount, int? askedAt, string questText)
    {
        if (askedAt is null)
            return serverCount;
        if (_lastClientProgressChangeTime >= askedAt)
            return Math.Max(CurrentCount, serverCount);

        if (serverCount < CurrentCount)
        {
            GameClass.HandleError(
                $"Suspected out-of-sync: Client Count = {CurrentCount}, and Server Count = {serverCount}, from Challenge String = {questText}", true);
        }

        return serverCount;
    }

    void Fill(Quest quest, string header, string questText)
    {
        var rewards = GameClass.Obj.PondData["rewards"][quest.RewardName];
        _headerText.Text = header;
        _challengeIcon.Sprite = AssetBundleManager.LoadSprite(QUEST_ASSETBUNDLE_NAME, $"ChallengeIcon_{quest.Type}{Wire.Text(quest.Subtype)}");
        _reward.UpdateRewardIcons(rewards);
        UpdateCurrentCount(quest.Current);
        _claimButton.PlayClickSound();
        // The handler keeps the quest text and rewards of this reply, so the claim names exactly
        // what was on show.
        _claimButton.Clicked += () => OnClaimButtonClicked(questText, rewards);
        // Claimed is tested first, because a claimed quest can be complete as well and would
        // otherwise be offered again.
        UpdateClaimStatus(quest.Claimed ? ClaimStatus.CLAIMED : quest.IsComplete ? ClaimStatus.PENDING_CLAIM : ClaimStatus.INCOMPLETE);
    }

    // Ascensions and gifts are counted by the server alone.
    void Follow(string type)
    {
        // Hatching, eating and crafting go through the subtype check; the other kinds count
        // whatever the subtype.
        switch (type)
        {
            case Quest.Hatch:
                PondClass.OnEggHatched += OnPotentialTaskProgress;
                break;
            case Quest.EatPrey:
                PondSessionClass.OnPreyEaten += OnPotentialTaskProgress;
                break;
            case Quest.CraftGems:
                PopupLevelUnlockClass.OnGemCrafted += OnPotentialTaskProgress;
                break;
            case Quest.FindTreasures:
                TreasureManagerClass.OnTreasureClaimed += OnProgressIncremented;
                break;
            case Quest.CollectEssence or Quest.UnlockMyPond:
                PopupDragonRealmResults.OnEssenceIncremented += OnProgressIncremented;
                break;
            case Quest.FinishTheOthers:
                OnTaskCompletedOnClient += OnProgressIncremented;
                break;
        }
    }

    void StopFollowing()
    {
        // Removing a handler that was never added does nothing, so the quest's type need not be
        // known here. An event added to Follow has to be added here too.
        PondClass.OnEggHatched -= OnPotentialTaskProgress;
        PondSessionClass.OnPreyEaten -= OnPotentialTaskProgress;
        PopupLevelUnlockClass.OnGemCrafted -= OnPotentialTaskProgress;
        TreasureManagerClass.OnTreasureClaimed -= OnProgressIncremented;
        PopupDragonRealmResults.OnEssenceIncremented -= OnProgressIncremented;
        OnTaskCompletedOnClient -= OnProgressIncremented;
    }
}
