/*
 * Changes a koi that the account already owns: spends a boost on it, renames it or lets it go.
 * RequireKoi finds the koi before anything is altered.
 */
namespace Pellumar.Server;

static class KoiActions
{
    const int MaxNameLength = 100;

    public static void UseBoost(Play play, string[] fields)
    {
        var (account, koi) = (play.Account, play.RequireKoi(fields[1]).Data);
        switch (fields[0])
        {
            // An empty stock fails the guard and lands in the default case, as an unknown kind
            // does. Seconds are added, so a boost extends what is left of an earlier one.
            case "AGILITY" when account.AgilityBoosts > 0:
                account.AgilityBoosts--;
                koi.AgilityBoostSeconds += Boosts.Seconds;
                break;
            case "SPEED" when account.SpeedBoosts > 0:
                account.SpeedBoosts--;
                koi.SpeedBoostSeconds += Boosts.Seconds;
                break;
            default:
                throw new Desync("no such boost is owned");
        }
    }

    public static void Rename(Play play, string[] fields) => play.RequireKoi(fields[0]).Name = Form.Cut(Base64.decode(fields[1]), MaxNameLength);

    public static void Release(Play play, string[] fields)
    {
        var koi = play.RequireKoi(fields[0]);
        Desync.Unless(play.Account.CanPartWith(koi), "this koi cannot be released");
        play.Account.Koi.Remove(koi);
    }
}
