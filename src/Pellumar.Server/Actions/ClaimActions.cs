namespace Pellumar.Server;

static class ClaimActions
{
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

    /// <summary>"incentiveId|check": paid as <see cref="Videos"/> says.</summary>
    public static void VideoReward(Play play, string[] fields)
    {
        var offer = play.Player.Items.VideoOffer;
        Desync.Unless(offer?.IncentiveId == fields[0] && VideoRewardCheck.IsValid(fields[1], play.Session.Start), "no video was watched");
        Videos.Claim(play.Player, play.Request.Device.StartTime, offer.Quantity);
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
