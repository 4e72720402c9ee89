namespace Pellumar.Server;

/// <summary>Three quests that this player can finish today, and a fourth for finishing them.</summary>
static class DailyQuests
{
    const int Chosen = Quest.PerDay - 1;
    const int MinPrey = 5;
    const int MaxPrey = 40;
    const int MaxGems = 4;

    public static void BeginDayIfDue(Player player, Transaction store)
    {
        var account = player.Account;
        if (!player.HasBegunAfter(account.Day))
        {
            return;
        }

        Quest[] possible = [.. PondQuests(player), .. BreedingQuests(player), .. DragonQuests(player), .. FriendQuests(player, store)];
        player.Random.Shuffle(possible);

        // Treasures are always there to be found, whatever else the player has run out of.
        var chosen = possible.Concat([New(Quest.FindTreasures, 5, "Medium"), New(Quest.FindTreasures, 8, "Hard")]).Take(Chosen);
        account.OldQuests = account.Quests;
        account.Quests = [.. chosen, New(Quest.FinishTheOthers, Chosen, "Bonus")];
        account.Day = player.Today;
        account.VideosToday = 0;
        account.Untold.QuestsChanged = true;
    }

    static Quest New(string type, int required, string rewardKey, int subtype = 0) => new(type, subtype, 0, required, false, rewardKey);

    /// <summary>Only the prey of a koi's portal level swim in its pond, so these ask no more than its portal still needs.</summary>
    static IEnumerable<Quest> PondQuests(Player player)
    {
        yield return New(Quest.FindTreasures, player.Random.Next(2, 4), "Easy");

        var gems = player.GemsOf(player.Account.CurrentKoi());
        if (gems.PreyIdList.FindAll(prey => gems.CountPreysRemaining(prey) >= MinPrey) is { Count: > 0 } wanted)
        {
            int prey = player.Random.Pick(wanted);
            yield return New(Quest.EatPrey, Math.Min(MaxPrey, gems.CountPreysRemaining(prey) / MinPrey * MinPrey), "Easy", prey);
        }

        if (!gems.PortalCrafted && Treasures.UnfinishedPreyRows(gems) is { Count: > 0 } rows)
        {
            // One is left to spare, since a treasure may bring it ready-made.
            var gem = player.Random.Pick(rows).result;
            int toCraft = gems.CountGemsRequiredForPortal(gem.Symbol) - gems.CountGemsHaveForPortal(gem.Symbol);
            yield return New(Quest.CraftGems, Math.Clamp(toCraft - 1, 1, MaxGems), "Medium", GemDataClass.GemColourFromID(gem.id));
        }
    }

    /// <summary>Only for an egg that will be ready in time and is sure of its pattern.</summary>
    static IEnumerable<Quest> BreedingQuests(Player player) => player.Account.Eggs
        .Where(egg => player.Account.HasFreeSlot() && egg.Trigger.Look.Pattern == egg.Partner.Look.Pattern
            && egg.ReadyAt(player.Pond) < player.EndOf(player.Today))
        .Select(egg => New(Quest.Hatch, 1, "Medium", egg.Trigger.Look.Pattern))
        .Take(1);

    static IEnumerable<Quest> DragonQuests(Player player)
    {
        var account = player.Account;
        if (account.Koi.Exists(koi => player.GemsOf(koi).PortalLevel >= KoiData.LastPortalLevel(koi.Data.Fid) - 1))
        {
            yield return New(Quest.Ascend, 1, "Hard");
        }

        if (account.Dragons.Count > 0 && account.Awakens > 0)
        {
            int withinReach = RealmYield.Of(player.Pond).Least * Math.Min(account.Awakens, 2);
            int missing = player.Pond.MyPondUnlockEssence - account.Essence;
            bool locked = !account.Decorations.ContainsKey(player.Items.FirstFreeDecorationId);
            yield return locked && missing > 0 && missing <= withinReach
                ? New(Quest.UnlockMyPond, missing, "Essence")
                : New(Quest.CollectEssence, withinReach, "Essence");
        }
    }

    static IEnumerable<Quest> FriendQuests(Player player, Transaction store)
    {
        var account = player.Account;
        if (!store.HasMutualFriend(account.Uid))
        {
            yield break;
        }

        if (account.Koi.Exists(koi => account.CanPartWith(koi) && GiftRequest.Unfit(player.Pond, koi.Data) is null
            && !player.Pond.IsCollectors(koi.Data.Look.Pattern)))
        {
            yield return New(Quest.GiveKoi, 1, "Medium");
        }

        if (account.HasFreeSlot() && account.Inbox.Exists(InboxActions.IsFromFriend))
        {
            yield return New(Quest.ReceiveKoi, 1, "Easy");
        }
    }
}
