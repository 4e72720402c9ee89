namespace Pellumar.Server;

static class BreedingActions
{
    /// <summary>The game corrects its clock only when it is more than 45 s off, and a refused hatch has no way to be told.</summary>
    const int ClockSlack = 45 + Settings.INCUBATION_DISCREPENCY_ALLOWED;

    const int HatchingSeconds = Settings.HATCHING_ANIMATION_SECONDS * 2;

    public static void Mate(Play play, string[] fields)
    {
        var (player, account, koi) = (play.Player, play.Account, play.RequireKoi(fields[0]));
        Desync.Unless(koi.Partner is not null, "no partner was offered");
        Desync.Unless(account.Eggs.Count < Settings.MAX_EGG_SLOTS, "no room for an egg");

        // A copy: the egg keeps its parents as they are now.
        var egg = new Egg(account.NextEgid++, player.Now, KoiData.Parse(koi.Data.ToFullString()), koi.Partner);
        account.Eggs.Add(egg);
        koi.Partner = null;
        Partners.Part(player, koi);
        player.Tally(AwardStat.EggsLaid);
        player.Tell("MATE", Wire.Join('|', 1, egg.Created, egg.Egid, egg.Trigger, egg.Partner));
    }

    /// <summary>The game also spurns for koi that have no offer, or are gone.</summary>
    public static void Spurn(Play play, string[] fields)
    {
        if (play.Account.FindKoi(Wire.Int(fields[0])) is { PartnerSwims: true } koi)
        {
            Partners.Part(play.Player, koi);
        }
    }

    public static void Hatch(Play play, string[] fields)
    {
        var egg = RequireEgg(play, fields[0]);
        Desync.Unless(egg.ReadyAt(play.Player.Pond) - play.Player.Now <= ClockSlack, "the egg is not ready");
        Break(play.Player, egg);
    }

    /// <summary>"egid|cost". The cost hangs on the game's clock, so it is taken as sent if some moment of the incubation explains it.</summary>
    public static void HatchNow(Play play, string[] fields)
    {
        var (player, egg, cost) = (play.Player, RequireEgg(play, fields[0]), Math.Max(0, Wire.Int(fields[1])));
        int readyAt = egg.ReadyAt(player.Pond);
        int least = Prices.HatchNow(player.Items, readyAt - player.Now - ClockSlack);
        int most = Prices.HatchNow(player.Items, readyAt - egg.Created + ClockSlack);
        Desync.Unless(cost >= least && cost <= most, "wrong price");
        player.Pay(cost);
        Break(player, egg);
    }

    public static void ReleaseEgg(Play play, string[] fields)
    {
        int egid = Wire.Int(fields[0]);
        play.Account.Eggs.RemoveAll(egg => egg.Egid == egid);
    }

    static Egg RequireEgg(Play play, string egid) => play.Account.Eggs.Find(egg => egg.Egid == Wire.Int(egid)) ?? throw new Desync("no such egg");

    static void Break(Player player, Egg egg)
    {
        player.Account.Eggs.Remove(egg);
        var koi = player.Adopt(Nursery.Newborn(player, Nursery.Hatchling(egg, player.Random))).Data;
        player.Tally(AwardStat.EggsHatched);
        player.CountQuest(Quest.Hatch, koi.Look.Pattern);
        player.Account.Untold.HoldQuestsUntil = player.Now + HatchingSeconds;
        player.Tell("EGG", Wire.Join('|', egg.Egid, koi));
    }
}
