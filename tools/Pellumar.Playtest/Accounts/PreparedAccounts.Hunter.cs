using Pellumar.Server;
using ServerPlayer = Pellumar.Server.Player;

namespace Pellumar.Playtest;

static partial class PreparedAccounts
{
    const uint HunterBoostSeconds = 3 * 60 * 60;

    /// <summary>
    /// "hunter-P-S-A-B": the first koi on portal level P with speed S and agility A, and hours of the boosts of B: none for 0,
    /// both for 1, speed alone for 2 and agility alone for 3.
    /// "hunter-P" is the fastest koi there can be, boosted.
    /// </summary>
    static Func<ServerPlayer, Transaction, bool>? Hunter(string name)
    {
        int[] given = [.. name.Split('-').Skip(1).Select(part => int.TryParse(part, out int value) ? value : -1)];
        int[] full = given.Length == 1 ? [given[0], Settings.MAX_ATTRIBUTE, Settings.MAX_ATTRIBUTE, 1] : given;
        if (full is not [var portal, var speed, var agility, var boosted]
            || portal is < 1 or > GemsData.PortalLevels || speed is < 0 or > Settings.MAX_ATTRIBUTE || agility is < 0 or > Settings.MAX_ATTRIBUTE || boosted is < 0 or > 3)
            return null;
        return Settled((player, _) =>
        {
            // The first koi ascends after its second portal, so the hunter is one born later.
            var account = player.Account;
            var koi = Raise(player, player.Adopt(Nursery.Newborn(player, new KoiLook(0, 0, 2))), level: Settings.MAX_LEVEL, portal);
            account.Koi.RemoveAll(other => other != koi);
            account.CurrentFid = koi.Data.Fid;
            (koi.Data.Speed, koi.Data.Agility) = (Attribute(speed), Attribute(agility));
            koi.Data.Intelligence = Attribute(Settings.MAX_ATTRIBUTE);
            (koi.Data.SpeedBoostSeconds, koi.Data.AgilityBoostSeconds) = (boosted is 1 or 2 ? HunterBoostSeconds : 0, boosted is 1 or 3 ? HunterBoostSeconds : 0);
            account.Flags |= Settings.FLAG_APP_RATED;
        });
    }

    static KoiAttribute Attribute(int value) => KoiAttribute.Parse($"0^{Settings.MAX_ATTRIBUTE}^{value}");
}
