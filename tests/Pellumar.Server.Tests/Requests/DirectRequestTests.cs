/*
 * Drives the server through the requests for ponds, support messages, error reports and the check
 * for an earlier game, and compares the replies with what is kept. Game is the player already at
 * hand from the base class, Join brings in further ones, and the keeper's side of the support desk
 * runs as a command line on the same data folder while the server is up. The tests of full tables
 * first send more than the caps on Transaction allow, then open the database read-only and count
 * rows by sender. The caps are read from the server's constants, but a few expected values, such
 * as w499 and 4000 bytes, are written out and hold only for the present caps.
 */
using System.Text;

namespace Pellumar.Server.Tests;

public class DirectRequestTests : ServerTest
{
    [Fact]
    public async Task A_pond_is_saved_if_it_is_well_formed_and_shown_to_mutual_friends_only()
    {
        // The bytes run from 255 down to 136, so none is ASCII, and a step that took the layout
        // for text would damage it and fail the comparisons below.
        byte[] layout = [.. Enumerable.Range(0, 120).Select(i => (byte)(255 - i))];
        Task<WireReply> Save(string version, string text) => Game.AskDirectly("SaveVaelPond", ("var4", version), ("var5", text));

        Assert.Equal("result=ok", (await Save("1", Base64.encodeByteArray_standard(layout))).Body);
        // The refused saves are a different version with no text, two that are valid Base64 but
        // decode to 3 and 48,000 zero bytes, and one that is not Base64 at all.
        foreach (var (version, text) in (ValueTuple<string, string>[])[("2", ""), ("1", "AAAA"), ("1", "a&b"), ("1", new string('A', 64_000))])
        {
            Assert.Equal("ok_invalidData", (await Save(version, text)).Result);
        }

        // The first layout must still stand here, which shows that a refused save neither replaces
        // nor clears the pond.
        Assert.Equal(layout, Base64.decodeToByteArray((await Game.Start())["vaelPondData"]!));

        var visitor = await Join("bo");
        // Before the two are friends, the visitor gets the result alone, with no field of the pond
        // beside it.
        Assert.Equal("result=ok_notFound", (await visitor.AskDirectly("GetFriendsPond", ("var4", Game.Uid))).Body);
        await Befriend(Game, visitor);
        var visit = await visitor.AskDirectly("GetFriendsPond", ("var4", Game.Uid));
        Assert.Equal((Game.Uid, "1|" + (await Record()).Koi[0].Data), (visit["friendUid"], visit["fishData"]));
        Assert.Equal(layout, Base64.decodeToByteArray(visit["vaelPondData"]!));
    }

    [Fact]
    public async Task A_support_message_is_listed_once_answered_from_the_command_line_and_announced()
    {
        // The line break and the escape character would disturb a terminal, so the list must show
        // a space for each of them, while the history further down must return the text unchanged.
        const string Question = "Koi & eggs?\n\u001b[2J";
        Assert.Equal("[]", (await Game.AskDirectly("GetSupportHistory"))["data"]);
        await Game.AskDirectly("SendSupportMessage", ("var5", Encoded(Question)));
        // The same text sent again adds nothing: the history ends with one player's message and
        // one answer.
        await Game.AskDirectly("SendSupportMessage", ("var5", Encoded(Question)));

        var (_, list) = await CommandLine.Run("support", "--data", Server.Folder);
        Assert.Matches($@"^{Game.Uid} .* awaits an answer\s+.* player: Koi & eggs\?  \[2J\s*$", list);
        Assert.Equal(1, (await CommandLine.Run("support", "answer", "nobody", "Yes.", "--data", Server.Folder)).Exit);
        Assert.Equal(0, (await CommandLine.Run("support", "answer", Game.Uid, "Yes.", "--data", Server.Folder)).Exit);

        // The first act after the answer gets flags back, 5 where 1 was sent, and the next gets
        // none, so the answer is announced once.
        Assert.Equal("5", (await Act("SET_USER_FLAGS|1"))["flags"]);
        Assert.Null((await Act())["flags"]);
        var history = (await Game.AskDirectly("GetSupportHistory")).Json("data");
        Assert.Equal(["0", "1"], history.Each("admin"));
        Assert.Equal([Question, "Yes."], history.Each("text").Select(text => Base64.decode(text)));
    }

    /// <summary>
    /// The character 語 takes 3 bytes, so 1,333 of them make 3,999 and one more would pass 4,000,
    /// while 1,000 fish of 4 bytes fill it exactly.
    /// </summary>
    [Theory]
    [InlineData("a", 4000)]
    [InlineData("語", 3999)]
    [InlineData("🐟", 4000)]
    public async Task A_support_message_is_cut_to_its_bytes_with_no_character_split(string unit, int bytes)
    {
        string text = string.Concat(Enumerable.Repeat(unit, SupportDesk.MaxMessageBytes));
        await Game.AskDirectly("SendSupportMessage", ("var5", Encoded(text)));

        string kept = Base64.decode((await Game.AskDirectly("GetSupportHistory")).Json("data")[0].Text("text"));
        // Half a character would decode to a replacement character, and the kept text would then
        // no longer be a beginning of the text sent.
        Assert.Equal((bytes, true), (Encoding.UTF8.GetByteCount(kept), text.StartsWith(kept, StringComparison.Ordinal)));
    }

    [Fact]
    public async Task Few_unanswered_messages_wait_for_each_player_and_a_flood_pushes_out_only_its_own()
    {
        static Task Write(WireGame game, string text) => game.AskDirectly("SendSupportMessage", ("var5", Encoded(text)));
        await Write(Game, "Where do the blue koi come from?");

        // The ten flooders beyond the quotient make up for the division's remainder, so their
        // allowances together exceed the desk's cap.
        int flooders = Transaction.UnansweredKept / Transaction.UnansweredPerPlayer + 10;
        // Flooders write at the same time and one message over their allowance. Their order is not
        // fixed, so the assertions name only the first writer and otherwise check counts.
        await Task.WhenAll(Enumerable.Range(0, flooders).Select(async i =>
        {
            var flooder = await Join($"flood{i}");
            for (int message = 0; message <= Transaction.UnansweredPerPlayer; message++)
            {
                await Write(flooder, $"flood {message}");
            }
        }));

        using var stored = new Sql(Path.Combine(Server.Folder, Store.FileName), Microsoft.Data.Sqlite.SqliteOpenMode.ReadOnly);
        var kept = stored.All("SELECT uid, count(*) FROM support_messages GROUP BY uid", row => (row.GetString(0), row.GetInt32(1)));
        Assert.Contains((Game.Uid, 1), kept);
        Assert.Equal(Transaction.UnansweredKept, kept.Sum(player => player.Item2));
        Assert.All(kept, player => Assert.InRange(player.Item2, 1, Transaction.UnansweredPerPlayer));
    }

    /// <summary>
    /// The game writes some messages, others fill the desk to its last place, the keeper answers the game from the command line
    /// before or after they do while the server runs, and the game writes once more. Only the game's messages since the answer
    /// count as unanswered, and it begins writing again with the first of them.
    /// </summary>
    [Theory]
    [InlineData(0, "", 1, SupportReply.NotKept, "", null)]
    [InlineData(2, "", 1, "ok", "g1 new", null)]
    [InlineData(0, "", 2, "ok", "new", "w499")]
    [InlineData(1, "after", 1, "ok", "g0 Yes. new", null)]
    [InlineData(3, "before", 1, SupportReply.NotKept, "g0 g1 g2 Yes.", null)]
    public async Task A_full_desk_takes_the_oldest_of_whoever_waits_with_the_most_and_began_last(
        int written, string answered, int each, string reply, string history, string? loser)
    {
        Task<WireReply> Write(string text) => Game.AskDirectly("SendSupportMessage", ("var5", Encoded(text)));
        Task Answer() => CommandLine.Run("support", "answer", Game.Uid, "Yes.", "--data", Server.Folder);
        for (int i = 0; i < written; i++)
        {
            await Write($"g{i}");
        }

        if (answered == "before")
        {
            await Answer();
        }

        // Messages answered beforehand take no place among the unanswered, so only unanswered ones
        // are subtracted. With a cap of 1,000, two written leave room for 998 writers of one, and
        // pairs make 500 writers, w0 to w499.
        int writers = (Transaction.UnansweredKept - (answered == "before" ? 0 : written)) / each;
        await Server.Running.Store.RunAsync(store =>
        {
            // Dividing by each keeps a writer's messages together, so the highest number is the
            // writer who began last.
            for (int i = 0; i < writers * each; i++)
                store.AddSupportMessage($"w{i / each}", new SupportMessage(false, "Hello", Server.Now));
        });
        if (answered == "after")
        {
            await Answer();
        }

        // Here the desk is full unless the answer came after the filling. With g0 and g1 written,
        // the game waits with the most and loses g0; with pairs, w499 loses one; with one each,
        // the game began last and its own new message goes.
        Assert.Equal(reply, (await Write("new")).Result);
        var shown = (await Game.AskDirectly("GetSupportHistory")).Json("data").Each("text").Select(text => Base64.decode(text));
        Assert.Equal(history, string.Join(' ', shown));
        using var stored = new Sql(Path.Combine(Server.Folder, Store.FileName), Microsoft.Data.Sqlite.SqliteOpenMode.ReadOnly);
        var others = stored.All("SELECT uid, count(*) FROM support_messages WHERE uid <> $1 GROUP BY uid", row => (row.GetString(0), row.GetInt32(1)), Game.Uid);
        // A loser of a pair keeps one, and the count of writers shows that nobody else has
        // vanished.
        List<(string, int)> shortened = loser is null ? [] : [(loser, each - 1)];
        Assert.Equal(writers, others.Count);
        Assert.Equal(shortened, others.Where(writer => writer.Item2 != each));
    }

    [Fact]
    public async Task Error_reports_come_from_known_devices_and_a_flood_pushes_out_only_its_own()
    {
        await Game.AskDirectly("ReportError", ("var5", "known"), ("var10", "silent"));
        Assert.Equal(HttpStatusCode.Forbidden, (await Server.NewGame("stranger").AskDirectly("ReportError", ("var5", "early"))).Status);

        // Thirty devices must be able to keep enough between them to reach ErrorReportsKept, or
        // the sum below falls short; raise this number if that cap grows.
        const int Flooders = 30;
        await Task.WhenAll(Enumerable.Range(0, Flooders).Select(async i =>
        {
            var flooder = await Join($"flood{i}");
            for (int report = 0; report < Flooders; report++)
            {
                await flooder.AskDirectly("ReportError", ("var5", $"flood {report}"));
            }
        }));

        using var stored = new Sql(Path.Combine(Server.Folder, Store.FileName), Microsoft.Data.Sqlite.SqliteOpenMode.ReadOnly);
        var kept = stored.All("SELECT device_id, count(*) FROM error_reports GROUP BY device_id", row => (row.GetString(0), row.GetInt32(1)));
        Assert.Equal(("ada", "known", true), Server.Reports.Select(report => (report.DeviceId, report.Text, report.Silent)).First());
        Assert.Contains(("ada", 1), kept);
        Assert.Equal(Transaction.ErrorReportsKept, kept.Sum(device => device.Item2));
        Assert.All(kept, device => Assert.InRange(device.Item2, 1, Transaction.ErrorReportsPerDevice));
    }

    /// <summary>
    /// Once a table is full of senders of one each, the newest of them loses theirs, and the first keeps theirs. A support message
    /// so lost is never kept at all, and its sender is told.
    /// </summary>
    [Theory]
    [InlineData("SendSupportMessage", "support_messages", Transaction.UnansweredKept, SupportReply.NotKept)]
    [InlineData("ReportError", "error_reports", Transaction.ErrorReportsKept, "ok")]
    public async Task Senders_of_one_each_beyond_the_cap_push_out_their_own(string request, string table, int cap, string beyond)
    {
        await Game.AskDirectly(request, ("var5", Encoded("the first")));
        var results = new List<string>();
        // Senders come strictly one after another, because who is newest decides who loses. The
        // first report or message holds one place, so cap - 1 of these fit and the other 11 do
        // not.
        for (int i = 0; i < cap + 10; i++)
        {
            results.Add((await (await Join($"one{i}")).AskDirectly(request, ("var5", Encoded($"one {i}")))).Result ?? "");
        }

        using var stored = new Sql(Path.Combine(Server.Folder, Store.FileName), Microsoft.Data.Sqlite.SqliteOpenMode.ReadOnly);
        // Support messages are counted by player and error reports by device, so the first sender
        // is looked up under a different column in each table.
        var (column, first) = table == "error_reports" ? ("device_id", Game.DeviceId) : ("uid", Game.Uid);
        Assert.Equal((cap, 1), (stored.Number($"SELECT count(*) FROM {table}"), stored.Number($"SELECT count(*) FROM {table} WHERE {column} = $1", first)));
        Assert.Equal([.. Enumerable.Repeat("ok", cap - 1), .. Enumerable.Repeat(beyond, 11)], results);
    }

    /// <summary>
    /// The whole body is compared, so the seq that this reply carries is checked along with the
    /// result.
    /// </summary>
    [Fact]
    public async Task There_is_no_earlier_game() =>
        Assert.Equal("result=ok_noAccountsMatchingIds&seq=2", (await Game.Ask("CheckPellumarOneData", ("var4", "46"))).Body);
}
