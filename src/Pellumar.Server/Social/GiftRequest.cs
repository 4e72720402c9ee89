/*
 * Every check in Send comes before the first change to a koi or an inbox, so a refused gift leaves
 * both as they were. A koi that the sender lacks or cannot part with throws Desync, while the
 * other refusals answer with a result word that Unfit or Unwelcome may supply.
 */
namespace Pellumar.Server;

/// <summary>"SendGiftRequest": a koi leaves the slots and enters a friend's inbox, in one transaction.</summary>
static class GiftRequest
{
    public static Reply Send(Request request)
    {
        var (player, account, uid) = (request.Player, request.Account, request.Form["var4"]);
        var koi = account.FindKoi(Wire.Int(request.Form["var5"]));
        Desync.Unless(koi is not null && account.CanPartWith(koi), "this koi cannot be given away");
        if (request.Store.FriendshipOf(account.Uid, uid) != Friendship.Mutual)
        {
            return new Reply("ok_fail_friendNotFound");
        }

        var friend = new Player(request.Store.EditAccount(uid)!, request.World);
        // Unwelcome is asked only when Unfit finds nothing, so the koi's own limits are reported
        // ahead of a full inbox.
        if ((Unfit(player.Pond, koi.Data) ?? Unwelcome(friend, koi.Data.Look.Pattern)) is { } refusal)
        {
            return new Reply(refusal);
        }

        account.Koi.Remove(koi);
        // Raised before the gift is built from this data. With a maximum of 3, a koi at 2 still
        // passes Unfit, leaves at 3 and is refused next time.
        koi.Data.GiftCount++;
        friend.Account.Deliver(Gift.OfKoi(account.Uid, account.SocialId ?? "", koi.Data, player.Now), koi.CatchingOwedPrey);
        player.Tally(AwardStat.GiftsSent);
        player.CountQuest(Quest.GiveKoi);
        return new Reply().Add("achievements", Awards.WinNew(player));
    }

    /// <summary>Why this koi may not travel, as a result word; none when it may.</summary>
    public static string? Unfit(PondData pond, KoiData koi) =>
        koi.GiftCount >= pond.MaxTimesFishCanBeGifted ? "ok_fail_maxTimesFishCanBeGifted_exceeded"
        : koi.Level > pond.MaxLevelFishCanBeGifted ? "ok_fail_maxLevelFishCanBeGifted_exceeded"
        : null;

    /// <summary>
    /// A locked pattern refuses the gift only if it is one of the collectors' patterns.
    /// </summary>
    static string? Unwelcome(Player friend, int pattern) =>
        friend.Account.Inbox.Count >= Settings.MAX_GIFT_INBOX_SLOTS ? "ok_inbox_full"
        : friend.Pond.IsCollectors(pattern) && !friend.IsPatternOpen(pattern) ? "ok_pattern_locked"
        : null;
}
