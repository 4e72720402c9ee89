namespace Pellumar.Game.Tests;

public sealed class RequestQueueTests : RequestLayerFixture
{
    [Fact]
    public void Messages_leave_one_at_a_time_a_second_apart_numbered_as_the_server_says()
    {
        Layer.GetGameStartData();
        Tick("first");
        Tick("second");

        Answer("a warning result=ok&seqReset=40");
        Run(0.7);
        Assert.Single(Calls);
        Assert.Equal(ServerInterfaceClass.Communications.Refreshing, Layer.ConnectionState);
        Answer("result=ok&seq=41");
        Answer("result=ok&seq=42");

        Assert.Equal([("first", "41"), ("second", "42")], Calls.Skip(1).Select(call => (Field(call, "var4"), Field(call, "seq"))));
        Assert.Matches("^[0-9a-f]{32}$", Assert.Single(Calls.Select(call => Field(call, "var3")).Distinct()));
        Assert.Equal(ServerInterfaceClass.Communications.On, Layer.ConnectionState);
        Assert.False(Layer.HasUnsentWork);
    }

    [Theory]
    [InlineData(1)]
    [InlineData(2)]
    [InlineData(3)]
    public void On_a_bad_line_every_message_is_applied_and_answered_once_in_order(int seed)
    {
        var random = new Random(seed);
        List<string> applied = [];
        List<string> answered = [];
        Host.Web.Answer = call =>
        {
            int luck = random.Next(10);
            string? seq = Field(call, "seq");
            if (luck > 1 && seq == applied.Count.ToString())
                applied.Add(Field(call, "var4")!);

            if (luck is 0 or 2)
                call.Fail("connection reset");
            else if (luck is 1 or 3)
                call.Complete("busy", 503);
            else if (luck != 4)
                call.Complete(luck == 5 || seq is null ? "result=ok" : $"result=ok&seq={seq}");
        };

        string[] sent = [.. Enumerable.Range(0, 40).Select(number => $"tick{number}")];
        foreach (string data in sent)
        {
            Tick(data).ServerResponseForQueuedMessage += (_, _) => answered.Add(data);
            Layer.GetServerFriendsData();
            Run(random.NextDouble() * 5);
        }
        Run(1_500);

        Assert.Equal(sent, applied);
        Assert.Equal(sent, answered);
        Assert.Empty(Told);
    }

    [Theory]
    [InlineData("result=ok_anything&seq=1", 200, "", false)]
    [InlineData("result=ok", 200, "", true)]
    [InlineData("result=ok&seq=0", 200, "", true)]
    [InlineData("result=ok_databaseOffline&seq=1", 200, "", true)]
    [InlineData("busy", 503, "", true)]
    [InlineData("result=ok&seq=1&seqReset=9", 200, "silent", true)]
    [InlineData("result=ok_outdatedClient&seq=1", 200, "update", false)]
    [InlineData("result=serverResettingClient&seq=1", 200, "reset", false)]
    [InlineData("result=ok&seq=2", 200, "crash", false)]
    [InlineData("result=failed&seq=1", 200, "crash", false)]
    [InlineData("result=ok&seq=1&", 200, "crash", false)]
    [InlineData("result=ok&result=ok&seq=1", 200, "crash", false)]
    [InlineData("not found", 404, "crash", false)]
    public void A_reply_to_the_head_is_accepted_reported_or_has_it_sent_again(string body, int status, string told, bool resent)
    {
        Tick("before");
        Answer("result=ok&seq=0");
        Tick("head");

        Answer(body, status);
        Run(10);

        Assert.Equal(told, string.Join(',', Told));
        var again = Calls.Skip(2).Where(call => Field(call, "var4") == "head");
        Assert.Equal(resent ? [""] : [], again.Select(call => Field(call, "offline")));
    }

    [Fact]
    public void A_reply_handler_may_queue_another_request_or_reset_the_game()
    {
        Tick("first").ServerResponseForQueuedMessage += (_, _) =>
            Tick("second").ServerResponseForQueuedMessage += (_, _) => Layer.ResetServerMessageQueue();
        Answer("result=ok&seq=0");
        Answer("result=ok&seq=1");

        bool started = false;
        Layer.GetGameStartData().ServerResponseForQueuedMessage += (_, _) => started = true;
        Answer("result=ok&seqReset=2");

        Assert.True(started);
        Assert.Equal(3, Calls.Count);
        Assert.Empty(Told);
    }

    [Fact]
    public void Only_the_start_request_leaves_before_the_pond_exists_and_only_its_own_reply_is_read()
    {
        IsPondCreated = false;
        Layer.ServerResponseGetServerFriendsData += (_, _) => Told.Add("friends");
        Layer.GetGameStartData();
        Tick("early");
        Layer.GetServerFriendsData();
        Calls[0].Complete("result=ok");

        Answer("result=ok&seqReset=5");
        Run(20);
        Assert.Equal(2, Calls.Count);

        IsPondCreated = true;
        Layer.ForceFlushNextMessage();
        Layer.ForceFlushNextMessage();
        Assert.Equal("6", Field(Assert.Single(Calls.Skip(2)), "seq"));
        Assert.Empty(Told);
    }

    [Fact]
    public void A_long_time_offline_does_not_grow_the_form()
    {
        Host.Web.Answer = call => call.Fail("no route");
        Tick("patient");
        Run(100);

        Assert.Equal(2, new URLVariables(Body(Calls[^1])).getValues("offline%5B%5D")!.Count);
    }
}
