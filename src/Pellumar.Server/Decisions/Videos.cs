namespace Pellumar.Server;

/// <summary>
/// Rewarded videos, paid as the game offers them: the first of a run once the start's reply says one is due, and each next one
/// no sooner than its interval after the last began in that run. The interval holds across runs on the server's clock, so
/// starting the game again brings no video sooner: the game waits for <see cref="SecondsUntilPaid"/> before it offers one, and
/// so shows no pearls as earned that are not paid at once. A video that fits its own run's interval but comes too soon for the
/// runs before, as only a game that did not wait sends, is owed and paid when its time comes. Videos that waited in the game
/// while the server was away are paid at once, since that time passed here too. Any other claim beyond that is not paid; all
/// that are count towards the day's cap.
/// </summary>
static class Videos
{
    /// <summary>The game's clock and the server's run a little apart.</summary>
    const int ClockSlack = 5;

    public static void Claim(Player player, int runStart, int pearls)
    {
        var account = player.Account;
        PayDue(player);
        int offered = account.VideosRun != runStart ? runStart : Math.Max(runStart, account.VideosRunNext);
        if (offered - player.Now > ClockSlack)
        {
            return;
        }

        Desync.Unless(account.VideosToday < player.Pond.MaxRewardedAdsPerDay, "too many videos today");
        int from = Math.Max(offered, account.VideosPaidUntil);
        (account.VideosRun, account.VideosRunNext, account.VideosPaidUntil) = (runStart, offered + Gap(player), from + Gap(player));
        account.VideosToday++;
        if (from - player.Now > ClockSlack)
        {
            account.VideosOwed.Add(new OwedVideo(from, pearls));
        }
        else
        {
            player.Grant(new Reward(Pearls: pearls));
        }
    }

    /// <summary>How long a video claimed now would wait for its pay: the start's reply tells the game when to offer the next.</summary>
    public static int SecondsUntilPaid(Player player) => Math.Max(0, player.Account.VideosPaidUntil - player.Now);

    /// <summary>
    /// Pays the owed videos whose time has come. The videos owed put the next one an interval ahead for each at most; further
    /// than that, the server's clock has been set back, and all are paid.
    /// </summary>
    public static void PayDue(Player player)
    {
        var account = player.Account;
        if (account.VideosPaidUntil - player.Now > (account.VideosOwed.Count + 1) * Gap(player) + ClockSlack)
        {
            (account.VideosPaidUntil, account.VideosRunNext) = (player.Now, Math.Min(account.VideosRunNext, player.Now));
            account.VideosOwed.ForEach(owed => player.Grant(new Reward(Pearls: owed.Pearls)));
            account.VideosOwed.Clear();
            return;
        }

        foreach (var owed in account.VideosOwed.TakeWhile(owed => owed.At - player.Now <= ClockSlack).ToList())
        {
            player.Grant(new Reward(Pearls: owed.Pearls));
            account.VideosOwed.Remove(owed);
        }
    }

    static int Gap(Player player) => (int)Math.Ceiling(player.Items.RewardedVideoInterval);
}
