namespace Pellumar.Server;

static class ClaimActions
{
    /// <summary>The game's clock and the server's run a little apart.</summary>
    const int VideoClockSlack = 5;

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
    /// "incentiveId|check". A run of the game offers its first video at once and each next one no sooner than its interval after
    /// the last began, so the videos paid in a run fit in the server's time since the run started: one at the start and one an
    /// interval after it. Videos that waited in the game while the server was away fit too, since that time passed here as well.
    /// A claim beyond that is not paid.
    /// </summary>
    public static void VideoReward(Play play, string[] fields)
    {
        var (player, account) = (play.Player, play.Account);
        var offer = player.Items.VideoOffer;
        Desync.Unless(offer?.IncentiveId == fields[0] && VideoRewardCheck.IsValid(fields[1], play.Session.Start), "no video was watched");
        int gap = (int)Math.Ceiling(player.Items.RewardedVideoInterval);
        int runStart = play.Request.Device.StartTime;
        int from = account.VideosRun == runStart ? account.VideosPaidUntil : runStart;
        // Further ahead than the videos paid can have put it, the clock has been set back.
        from = from - player.Now > gap + VideoClockSlack ? player.Now : from;
        if (from - player.Now > VideoClockSlack)
        {
            return;
        }

        Desync.Unless(account.VideosToday < player.Pond.MaxRewardedAdsPerDay, "too many videos today");
        (account.VideosRun, account.VideosPaidUntil) = (runStart, from + gap);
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
