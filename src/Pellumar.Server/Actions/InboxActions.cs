/*
 * Settles the gifts waiting in an account's inbox: Claim pays one out and answers the game, while
 * Refuse takes it out without a reward or an answer. Both find the gift by comparing its full text
 * with the one sent.
 */
namespace Pellumar.Server;

static class InboxActions
{
    const string Key = "CLAIM_INBOX_ITEM";

    public static void Claim(Play play, string[] fields)
    {
        var (player, account) = (play.Player, play.Account);
        account.Untold.InboxChanged = true;
        // A koi without a free slot is answered with "failed" before Take is reached; going on
        // would make Adopt throw a Desync instead.
        if (Find(account, fields[0]) is not { } gift || (gift.Kind == Gift.Fish && !account.HasFreeSlot()))
        {
            player.Tell(Key, "failed");
            return;
        }

        double? owedPrey = account.Take(gift);
        if (gift.Kind != Gift.Fish)
        {
            player.Grant(gift.Kind == Gift.Pearls ? new Reward(Pearls: gift.Amount) : new Reward(Essence: gift.Amount));
            player.Tell(Key, Wire.Join('|', gift.Kind, gift.Amount));
            return;
        }

        // Without an owed amount from Take, Adopt falls back on its default, the spare lent to a
        // new koi.
        var koi = owedPrey is { } owed ? player.Adopt(KoiData.Parse(gift.Payload), owed) : player.Adopt(KoiData.Parse(gift.Payload));
        player.Tell(Key, "fish|SLOTS|" + koi.Data);
        if (IsFromFriend(gift))
        {
            player.CountQuest(Quest.ReceiveKoi);
        }
    }

    public static void Refuse(Play play, string[] fields)
    {
        if (Find(play.Account, fields[0]) is { } gift)
        {
            play.Account.Take(gift);
        }
    }

    public static bool IsFromFriend(Gift gift) => gift.SenderUid is not ("" or Gift.MakerUid);

    static Gift? Find(Account account, string text) => account.Inbox.Find(gift => gift.ToString() == text);
}
