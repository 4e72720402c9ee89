using System.Globalization;

namespace Pellumar.Server;

/// <summary>"GetGameStartData": makes the account if need be, hands it to this run, and sends the whole record.</summary>
static class GameStart
{
    public const int StartingPearls = 20;
    const int MaxUtcOffset = 14 * 60 * 60;

    public static Reply Start(Form form, Transaction store, World world)
    {
        if (world.IsOutdated(form.ClientVersion))
        {
            return Refuse(form, Reply.Outdated);
        }

        var device = store.FindDevice(form.DeviceId);
        if (form.SecretHash is null || !Device.IsValidId(form.DeviceId) || device?.Knows(form.SecretHash) == false)
        {
            return Refuse(form, new Reply("ok_unauthorized"));
        }

        if (device is not null)
        {
            world.Senders.Admit(device);
            // A game that no machine has started yet, such as one that a tool has furnished, goes to the first that does.
            var request = new Request(form, device, store, world);
            return request.Holds || request.Account.ActiveDevice == "" ? Begin(request) : StartAfresh(form, device, store, world);
        }

        if (!world.Senders.NewAccounts.TryTake(form.Address))
        {
            return Refuse(form, new Reply("ok_unauthorized"));
        }

        device = new Device(form.DeviceId, form.SecretHash, Device.NewUid());
        var player = NewPlayer(device.Uid, store, world, UtcOffset(form) ?? 0);
        bool prepared = world.PrepareAccount?.Invoke(player, store) == true;
        return Begin(new Request(form, device, store, world), prepared ? StartNews.None : StartNews.NewUser);
    }

    /// <summary>
    /// The device's game has been restored onto another machine, which alone plays it now. This one goes back to the game
    /// that it played before, or begins one of its own when it has none, and is told why; it gets the restored game back
    /// only by signing in and restoring it. It has proved its key, so it is no stranger and its address pays nothing.
    /// </summary>
    static Reply StartAfresh(Form form, Device device, Transaction store, World world)
    {
        if (Restoring.FormerGame(device, store) is { } former)
        {
            return Begin(new Request(form, device with { Uid = former }, store, world), StartNews.BackToFormerGame);
        }

        if (!world.Senders.NewGames.TryTake(device.Id))
        {
            return Refuse(form, new Reply("ok_unauthorized"));
        }

        var moved = device with { Uid = Device.NewUid() };
        NewPlayer(moved.Uid, store, world, UtcOffset(form) ?? 0);
        return Begin(new Request(form, moved, store, world), StartNews.RestoredElsewhere);
    }

    /// <summary>The first day has no prize, since its popup would cover the introduction.</summary>
    public static Player NewPlayer(string uid, Transaction store, World world, int utcOffset = 0)
    {
        var player = new Player(new Account { Uid = uid, Created = world.Now, UtcOffset = utcOffset, Pearls = StartingPearls }, world);
        player.Account.CurrentFid = player.Adopt(Nursery.FirstKoi(player)).Data.Fid;
        player.Account.SwimUntilTreasureMs = Treasures.NextWaitMs(player);
        player.Account.LastLoginDay = player.Today;
        player.Tally(AwardStat.LoginDays);
        store.AddAccount(player.Account);
        return player;
    }

    /// <summary>While the game waits for a start it drops every reply without "seqReset", refusals too.</summary>
    public static Reply Refuse(Form form, Reply refusal) => refusal.Add("seqReset", form.Seq ?? 0);

    public static Reply Begin(Request request, StartNews news = StartNews.None)
    {
        var (form, device, player, account) = (request.Form, request.Device, request.Player, request.Account);
        int seq = form.Seq ?? 0;
        bool sameRun = device.LastSeq > 0 && device.Run == form.Run;

        // The game renumbers its request even when it fails to take the reply, so a resend bears either number.
        bool resent = sameRun && device.LastReply is null && (seq == device.StartSeq || seq == device.LastSeq);

        if (UtcOffset(form) is { } offset)
        {
            player.AdoptUtcOffset(offset);
        }

        account.ActiveDevice = device.Id;
        account.ClientVersion = Form.Cut(form.ClientVersion, 32);
        request.Playing();
        if (DailyPrizes.GrantIfDue(player))
        {
            // The player must still hear why this game is not the one they played last.
            news = news == StartNews.BackToFormerGame ? StartNews.BackToFormerGameWithPrize : StartNews.DailyPrize;
        }
        else if (resent)
        {
            news = device.StartNews;
        }

        DailyQuests.BeginDayIfDue(player, request.Store);
        Videos.PayDue(player);
        Partners.ForgetAll(player);
        account.Untold = new Untold();

        device = device with
        {
            Run = form.Run,
            // One beyond both sides' numbers, so that a tick still on its way is void.
            LastSeq = resent ? device.LastSeq : Math.Max(device.LastSeq, seq) + 1,
            LastReply = null,
            StartSeq = resent ? device.StartSeq : seq,
            // A running game resets itself if a later start bears an earlier time.
            StartTime = sameRun ? Math.Max(device.StartTime, player.Now) : player.Now,
            StartNews = news,
        };
        request.Store.SaveDevice(device);

        var reply = new Reply(news == StartNews.NewUser ? "ok_newUser" : "ok").Add("seqReset", device.LastSeq).Add("t", device.StartTime)
            .Add("restoredElsewhere", news switch
            {
                StartNews.RestoredElsewhere => "1",
                StartNews.BackToFormerGame or StartNews.BackToFormerGameWithPrize => "2",
                _ => null,
            });
        return RecordReply.Write(reply, player, request.Store, news is StartNews.DailyPrize or StartNews.BackToFormerGameWithPrize);
    }

    static int? UtcOffset(Form form) =>
        double.TryParse(form["var5"], CultureInfo.InvariantCulture, out double seconds) && Math.Abs(seconds) <= MaxUtcOffset + 1
            ? (int)Math.Round(seconds / 60) * 60
            : null;
}
