namespace Pellumar.Server;

/// <summary>"CommunicationsTick": replays the game's sessions on the record, then tells the game what is new.</summary>
static class Tick
{
    /// <param name="sessions">Read from the request before it waited for the store.</param>
    public static Reply Apply(Request request, List<Session> sessions)
    {
        var (player, account) = (request.Player, request.Account);
        Desync.Unless(
            sessions.Count == 0 || Wire.Int(request.Form["ctc"]) == CheckValues.Tick(request.Device.Id, sessions[0].Start), "wrong check value");

        var clock = new PlayClock(request);
        foreach (var session in sessions)
        {
            var play = new Play(request, session, clock.Credit(session));
            Swimming.Apply(play);
            foreach (string action in session.Actions)
            {
                ActionTable.Apply(play, action);
            }

            Food.CheckCatching(play);
        }

        Swimming.SettleBoosts(account, sessions);
        account.Resting = request.Form["var5"] == TickLimits.RestingTick;
        Videos.PayDue(player);

        // Only now, since the sessions were played against the quests that the game knew.
        DailyQuests.BeginDayIfDue(player, request.Store);

        var reply = new Reply().Add("sessions", sessions.Count > 0 ? string.Join('~', sessions.Select(session => session.Id)) : null);
        if (sessions.FindLast(session => session.Koi is not null)?.Koi is { } swimmer && account.FindKoi(swimmer.Fid) is { } koi)
        {
            reply.Add("partner", Partners.Offer(player, koi)).Add("treasure", Treasures.Offer(player, koi)?.ToString());
        }

        reply.Add("achievements", Awards.WinNew(player));
        AddUntold(reply, player);
        return reply;
    }

    /// <summary>A replayed time would turn the game's clock back.</summary>
    public static void AddClocks(Request request, Reply reply) =>
        reply.Add("t", request.Player.Now).Add("slitd", request.Player.SecondsLeftInQuestDay);

    static void AddUntold(Reply reply, Player player)
    {
        var (account, untold) = (player.Account, player.Account.Untold);
        foreach (var held in untold.Values.DistinctBy(held => held.Key).ToList())
        {
            reply.Add(held.Key, held.Value);
            untold.Values.Remove(held);
        }

        if (untold.InboxChanged)
        {
            reply.Add("inboxData", Gift.WriteInbox(account.Inbox));
            untold.InboxChanged = false;
        }

        if (untold.SupportAnswered)
        {
            // This tick may have overwritten the bit with flags from before the answer.
            account.Flags |= Settings.FLAG_SUPPORT_NEW;
            reply.Add("flags", account.Flags);
            untold.SupportAnswered = false;
        }

        if (untold.QuestsChanged && player.Now >= untold.HoldQuestsUntil)
        {
            reply.Add("chal", string.Join(',', account.Quests));
            untold.QuestsChanged = false;
        }
    }
}
