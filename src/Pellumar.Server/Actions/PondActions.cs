namespace Pellumar.Server;

static class PondActions
{
    /// <summary>"fid^seed^type^time". One that is not on offer, perhaps because it was opened before, gives nothing.</summary>
    public static void OpenTreasure(Play play, string[] fields)
    {
        var player = play.Player;
        string[] parts = Wire.Split(fields[0], '^', 4);
        var opened = new TreasureOffer(Wire.Int(parts[0]), Wire.Int(parts[1]), Wire.Int(parts[2]));
        Desync.Unless(!play.OpenedTreasure, "two treasures in one session");
        play.OpenedTreasure = true;
        if (play.Account.FindKoi(opened.Fid) is not { } koi || !Treasures.Take(player, koi, opened))
        {
            return;
        }

        player.Tally(AwardStat.TreasuresOpened);
        player.CountQuest(Quest.FindTreasures);
        switch (opened.Type)
        {
            case TreasureOffer.SpeedBoost:
                koi.Data.SpeedBoostSeconds += FreeSeconds(player.Items.FreeSpeedBoostSeconds);
                break;
            case TreasureOffer.AgilityBoost:
                koi.Data.AgilityBoostSeconds += FreeSeconds(player.Items.FreeAgilityBoostSeconds);
                break;
            case TreasureOffer.Pearl:
                player.Grant(new Reward(Pearls: 1));
                break;
            default:
                player.ChangeGems(koi, gems => gems.AwardBonusGem(opened.Type - TreasureOffer.FirstGem));
                break;
        }
    }

    /// <summary>"row" or "row^times".</summary>
    public static void Craft(Play play, string[] fields) => play.Player.ChangeGems(play.RequireKoi(), gems =>
    {
        string[] parts = fields[0].Split('^');
        int row = Wire.Int(parts[0]);
        int times = parts.Length > 1 ? Wire.Int(parts[1]) : 1;
        Desync.Unless(row >= 0 && row < gems.length && times > 0, "no such recipe");
        for (int i = 0; i < times; i++)
        {
            Desync.Unless(gems.CraftGem(row), "too few ingredients");
        }

        // Rows that make gems from gems are crafted out of the player's sight, and the game does not count them.
        if (gems.Rows[row] is { first.type: GemItemType.prey, result: { type: GemItemType.gem } gem })
        {
            play.Player.Tally(AwardStat.GemsCrafted, times);
            play.Player.CountQuest(Quest.CraftGems, GemDataClass.GemColourFromID(gem.id), times);
        }
    });

    /// <summary>An opened portal is never stored: the koi moves straight on to its next level, or ascends.</summary>
    public static void OpenPortal(Play play, string[] _)
    {
        var (player, koi) = (play.Player, play.RequireKoi());
        var gems = player.GemsOf(koi);
        Desync.Unless(gems.PortalCrafted, "the portal is not crafted");
        player.Tally(AwardStat.PortalsOpened);
        koi.Treasure = null;
        if (gems.PortalLevel >= KoiData.LastPortalLevel(koi.Data.Fid))
        {
            Ascend(player, koi, play.Session);
            return;
        }

        koi.FormerPrey = [.. koi.FormerPrey.Union(gems.PreyIdList)];
        koi.Data.Gems = Nursery.FreshGems(player, gems.PortalLevel + 1);
        player.Tell("GEMS", Wire.Join('|', koi.Data.Fid, koi.Data.Gems));
    }

    /// <summary>The koi leaves with the session, which the game closes as the koi ascends.</summary>
    static void Ascend(Player player, OwnedKoi koi, Session session)
    {
        var account = player.Account;
        account.Koi.Remove(koi);
        account.LastAscension = new Ascension(koi, session.ClientStart, session.End);
        player.Grant(Reward.Ascension);
        player.Collect(account.Dragons, koi.Data.Look, Collections.DragonRewardName);
        player.Tally(AwardStat.Ascensions);
        player.CountQuest(Quest.Ascend);
        if (account.Koi.Count == 0)
        {
            // A game without a koi sends no more ticks, so the new one goes ahead of every answer that is waiting.
            var heir = player.Adopt(Nursery.Heir(player, koi.Data.Look));
            account.Untold.Values.Insert(0, new HeldValue("BOUGHT_FISH", "SLOTS|" + heir.Data));
        }
    }

    static uint FreeSeconds(int seconds) => (uint)Math.Clamp(seconds, 0, TreasureOffer.MaxBoostSeconds);
}
