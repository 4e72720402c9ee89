namespace Pellumar.Server;

static class ClaimActions
{
    /// <summary>Videos that are paid together: the one watched, and one that waited in the game for a tick.</summary>
    public const int VideosAtOnce = 2;

    /// <summary>The only trace of a run in the dragon realm. It spends an orb, even when nothing was gathered.</summary>
    public static void Essence(Play play, string[] fields)
    {
        var (player, essence) = (play.Player, Wire.Int(fields[0]));
        Desync.Unless(play.Account.Dragons.Count > 0, "no dragon");
        Desync.Unless(play.Account.Awakens > 0, "no orb to awaken a dragon");
        Desync.Unless(essence >= 0 && essence <= RealmYield.Of(player.Pond).Most, "more essence than a realm holds");
        play.Account.Awakens--;
        player.Grant(new Reward(Essence: essence));
        player.Tally(AwardStat.EssenceGathered, essence);
        player.CountQuest(Quest.CollectEssence, amount: essence);
    }

    /// <summary>The essence is a threshold, not a price. Owning the decoration is what keeps the personal pond open.</summary>
    public static void FirstDecoration(Play play, string[] _)
    {
        int tid = play.Player.Items.FirstFreeDecorationId;
        if (!play.Account.Decorations.ContainsKey(tid))
        {
            Desync.Unless(tid >= 0 && play.Account.Essence >= play.Player.Pond.MyPondUnlockEssence, "too little essence");
            play.Account.Decorations[tid] = 1;
        }
    }

    /// <summary>
    /// "incentiveId|check". The game offers a video no sooner than its interval after the last began, on its own clock, so the
    /// server pays one an interval on its clock. One more may come at once, since a claim waits in the game for the next tick,
    /// and a game that starts again offers a video straight away. A claim beyond that is not paid, as no honest game sends it
    /// unless the server was away while it watched.
    /// </summary>
    public static void VideoReward(Play play, string[] fields)
    {
        var (player, account) = (play.Player, play.Account);
        var offer = player.Items.VideoOffer;
        Desync.Unless(offer?.IncentiveId == fields[0] && VideoRewardCheck.IsValid(fields[1], play.Session.Start), "no video was watched");
        int gap = (int)Math.Ceiling(player.Items.RewardedVideoInterval);
        // Further ahead than the videos paid can have put it, the clock has been set back.
        int paidUntil = account.VideosPaidUntil - player.Now > gap * VideosAtOnce ? player.Now : Math.Max(account.VideosPaidUntil, player.Now);
        if (paidUntil - player.Now > gap * (VideosAtOnce - 1))
        {
            return;
        }

        Desync.Unless(account.VideosToday < player.Pond.MaxRewardedAdsPerDay, "too many videos today");
        account.VideosPaidUntil = paidUntil + gap;
        account.VideosToday++;
        player.Grant(new Reward(Pearls: offer.Quantity));
    }

    /// <summary>Yesterday's quests count too, since a claim can cross the reply that begins the new day.</summary>
    public static void QuestReward(Play play, string[] fields)
    {
        var claim = Quest.TryParse(fields[0]) ?? throw new Desync("malformed quest");
        play.Account.Untold.QuestsChanged = true;
        foreach (var board in (List<Quest>[])[play.Account.Quests, play.Account.OldQuests])
        {
            int index = board.FindIndex(quest => quest.IsSameTask(claim) && quest is { IsComplete: true, Claimed: false });
            if (index >= 0)
            {
                board[index] = board[index] with { Claimed = true };
                play.Player.Grant(claim.RewardName);
                play.Player.Tally(AwardStat.QuestsClaimed);
                return;
            }
        }
    }
}
