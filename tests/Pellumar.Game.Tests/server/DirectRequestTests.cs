using static Pellumar.Game.Server.ServerInterfaceClass.SupportMessageFate;

namespace Pellumar.Game.Tests;

public sealed class DirectRequestTests : RequestLayerFixture
{
    [Fact]
    public void A_direct_reply_reaches_its_event_undecoded_and_nothing_direct_is_posted_offline()
    {
        Layer.ServerResponseGetFriendsPond += (_, reply) => Told.Add($"{reply.eventName} {reply.data.getSingleValue("fishData")}");
        Layer.GetFriendsPond("n&é 1");
        Answer("result=ok&fishData=a%20b==");
        Layer.ServerIsOffline = true;
        Layer.GetFriendsPond("n2");
        Layer.ReportErrorRequest("", "oops", "", silent: true);

        Assert.Equal("http://127.0.0.1/QJ2/GetFriendsPond.php", Assert.Single(Calls).Url);
        Assert.Equal("var1=device&var2=desktop&var3=&var4=n%26%C3%A9%201&clientVersion=2.3.10", Body(Calls[0]));
        Assert.Equal(["ServerResponseGetFriendsPond a%20b=="], Told);
    }

    [Fact]
    public void The_newest_layout_is_sent_until_the_server_has_it()
    {
        Layer.SaveVaelPond(1, "old");
        Layer.SaveVaelPond(1, "newer");
        Answer("busy", 503);
        Layer.SaveVaelPond(1, "newest");
        Run(8);
        Assert.True(Layer.HasUnsentWork);
        Answer("result=ok");
        Run(30);

        Assert.Equal(["old", "newest"], Calls.Select(call => Field(call, "var5")));
        Assert.False(Layer.HasUnsentWork);
    }

    [Fact]
    public void An_unsent_layout_is_never_written_over_a_restored_game()
    {
        Layer.SaveVaelPond(1, "mine");
        Answer("busy", 503);
        Layer.RestoreGameOverExistingID("nother");
        Run(15);
        Answer("result=ok&seqReset=7");
        Run(30);

        Assert.Equal(2, Calls.Count);
    }

    [Fact]
    public void The_sender_of_a_support_message_learns_whether_the_server_kept_it()
    {
        List<ServerInterfaceClass.SupportMessageFate> fates = [];
        Layer.SendSupportMessage("", "one", fates.Add);
        Answer("result=ok");
        Layer.SendSupportMessage("", "two", fates.Add);
        Answer("result=ok_notKept");
        Layer.SendSupportMessage("", "three", fates.Add);
        Answer("busy", 503);
        Layer.SendSupportMessage("", "four", fates.Add);

        Assert.Equal([Kept, NotKept, NotArrived, NotArrived], fates);
        Assert.Empty(Told);
    }

    [Fact]
    public void An_error_report_carries_the_last_exchange_but_never_the_secret()
    {
        Tick("swim");
        Answer("result=ok&seq=0&t=5");
        Layer.ReportErrorRequest("", new string('x', 5_000), "", silent: true);

        var report = Calls[^1];
        Assert.Equal("v=2.3.10, ".Length + 4_000, Uri.UnescapeDataString(Field(report, "var5")!).Length);
        Assert.Contains("var4 => swim\r\n", Uri.UnescapeDataString(Field(report, "var6")!));
        Assert.Equal("result=ok&seq=0&t=5", Uri.UnescapeDataString(Field(report, "var8")!));
        Assert.DoesNotContain(report.Bearer!, Body(report));
        Assert.Empty(Host.Logged);
    }

    [Fact]
    public void Each_server_has_its_own_private_secret_and_plain_http_stays_on_this_machine()
    {
        string? SecretSentTo(string url, bool joins)
        {
            Host.Stage.Provide(Host.Settings with { ServerUrl = url, JoinsServer = joins });
            Calls.Clear();
            Layer.GetSupportHistory();
            return Calls.SingleOrDefault()?.Bearer;
        }

        string embedded = SecretSentTo("http://127.0.0.1:4001/QJ2/", joins: false)!;
        Assert.Equal(embedded, SecretSentTo("http://127.0.0.1:4002/QJ2/", joins: false));
        Assert.Distinct([embedded, SecretSentTo("http://127.0.0.1:4001/", true), SecretSentTo("https://a.test/", true), SecretSentTo("https://b.test/", true)]);
        Assert.Null(SecretSentTo("http://a.test/", joins: true));
        Assert.Empty(Calls);

        Host.Stage.Provide(Host.Settings);
        URLLoader.Make("https://elsewhere.test/", 1, 5f, 5f, [1]).Load();
        Assert.Null(Assert.Single(Calls).Bearer);
        if (!OperatingSystem.IsWindows())
            Assert.Equal(UnixFileMode.UserRead | UnixFileMode.UserWrite, File.GetUnixFileMode(Path.Combine(Host.Settings.ProfileFolder, "server.secret")));
    }
}
