/*
 * Turns a player's account into the key=value fields that the game loads when it starts.
 * GameStart.Begin calls it last, once the day's prize and quests are settled and the device is
 * saved, so the fields show the outcome of that start. Nearly everything comes from the player and
 * the account in memory; the pond's layout is read from the store.
 */
namespace Pellumar.Server;

/// <summary>The whole record, as the game loads it at a start.</summary>
static class RecordReply
{
    /// <summary>
    /// Appends to the reply it is given and returns that same one, so "result" and the fields that
    /// Begin added stay in front. Reply.Add throws on an ampersand, which is why the nickname goes
    /// as Base64, and it leaves out a key whose value is null, such as the nickname of a player
    /// without one. With newPrize false, "oldchal" is left out even if old quests are kept. The
    /// login days must have been tallied before, as NewPlayer does, while missing ascensions count
    /// as 0.
    /// </summary>
    public static Reply Write(Reply reply, Player player, Transaction store, bool newPrize)
    {
        var account = player.Account;
        return reply
            .Add("uid", account.Uid)
            .Add("dp", account.DragonPoints)
            .Add("pc", account.Pearls)
            .Add("ec", account.Essence)
            .Add("aw", account.Awakens)
            .Add("asc", account.Tallies.GetValueOrDefault(AwardStat.Ascensions))
            .Add("travc", account.VideosToday)
            .Add("travNext", Videos.SecondsUntilPaid(player))
            .Add("fishSlots", account.Slots)
            .Add("flags", account.Flags)
            .Add("pName", account.Nickname is { } name ? Base64.encode_nonStandard(name) : null)
            .Add("pIcon", account.Icon)
            .AddJson("collection", Masks(account.Collection))
            .AddJson("dragons", Masks(account.Dragons))
            .AddJson("eggs", account.Eggs.Select(EggJson))
            .AddJson("fishList", account.Koi.Select(KoiJson))
            .Add("currentFishID", account.CurrentKoi().Data.Fid)
            .Add("inboxData", Gift.WriteInbox(account.Inbox))
            .Add("FacebookUid", account.SocialId)
            .Add("GooglePlayUid", account.GamesId)
            .Add("achievements", Awards.Write(account.Awards))
            .Add("achievementsNew", account.AwardsUnseen.Count > 0 ? Awards.Write(account.AwardsUnseen) : null)
            // The game never says when it has asked, so this only keeps it from asking on the first day.
            .Add("lastAskPlayerRateUsTime", account.Created)
            .Add("created", account.Created)
            .Add("boostA", account.AgilityBoosts)
            .Add("boostS", account.SpeedBoosts)
            .Add("login", DailyLogin.Write(player.Pond, account.Tallies[AwardStat.LoginDays], newPrize, account.PrizeKoi))
            .Add("decoOwned", string.Join('|', account.Decorations.Select(owned => Wire.Join('*', owned.Key, owned.Value))))
            .Add("vaelPondVersion", PondRequests.Version)
            .Add("vaelPondData", store.PondLayout(account.Uid))
            .Add("chal", string.Join(',', account.Quests))
            .Add("slitd", player.SecondsLeftInQuestDay)
            .Add("oldchal", newPrize && account.OldQuests.Count > 0 ? string.Join(',', account.OldQuests) : null);
    }

    /// <summary>
    /// Gives one string for each entry, the key in decimal and the mask padded to eight hex digits:
    /// key 3 with mask 10 becomes "3~0000000A".
    /// </summary>
    static IEnumerable<string> Masks(Dictionary<int, uint> collection) => collection.Select(mask => $"{mask.Key}~{mask.Value:X8}");

    /// <summary>
    /// The property names become the JSON keys that the game reads, so renaming one changes the
    /// format. The same holds for KoiJson.
    /// </summary>
    static object EggJson(Egg egg) =>
        new { egid = egg.Egid, triggerFishData = egg.Trigger.ToFullString(), partnerData = egg.Partner.ToFullString(), created = egg.Created };

    static object KoiJson(OwnedKoi koi) => new
    {
        fid = koi.Data.Fid,
        colour = koi.Data.Look.Base,
        spot = koi.Data.Look.Spot,
        skin = koi.Data.Look.Pattern,
        maxVelocity = koi.Data.Speed.toData(),
        agilityBonus = koi.Data.Agility.toData(),
        boosts = koi.Data.Boosts,
        intelligence = koi.Data.Intelligence.toData(),
        xp = koi.Data.Xp,
        alt_name = Base64.encode_nonStandard(koi.Name),
        ascended = 0,
        giftCount = koi.Data.GiftCount,
        lastUpdate = koi.Data.LastUpdate,
        gems = koi.Data.Gems,
    };
}
