using System.Collections.Specialized;
using System.Text.Json;
using System.Web;

namespace Pellumar.Game.Tests;

public class TickSizeTests : GameFixture
{
    public TickSizeTests() => LaunchAndPlay();

    /// <summary>The ticks that the queue left in, each as the texts of its sessions, exactly as they were sent.</summary>
    List<(NameValueCollection Form, List<string> Sessions)> SendQueue()
    {
        Server.Received.Clear();
        Game.CommunicationsTickHandler();
        Until(() => !Game.ServerPhp.HasUnsentWork);
        return [.. Server.Received.Where(call => call.Name == "CommunicationsTick.php").Select(call => HttpUtility.ParseQueryString(call.Form))
            .Select(form => (form, JsonDocument.Parse(form["var4"]!).RootElement.EnumerateArray().Select(session => session.GetRawText()).ToList()))];
    }

    static JsonElement Fields(string session) => JsonDocument.Parse(session).RootElement.GetProperty("class PondSessionClass");

    static List<string> Actions(IEnumerable<string> sessions) =>
        [.. sessions.SelectMany(session => Fields(session).GetProperty("actions").EnumerateArray()).Select(action => action.GetString()!)];

    /// <summary>The sessions' text as the form carries it, escaped.</summary>
    static long Characters(IEnumerable<string> sessions) => Uri.EscapeDataString($"[{string.Join(',', sessions)}]").Length;

    static long Prey(IEnumerable<string> sessions) =>
        sessions.Sum(session => Fields(session).GetProperty("food").EnumerateArray().Sum(row => row.GetProperty("Count").GetInt64()));

    static bool Fits(List<string> sessions) =>
        TickLimits.Fits(sessions.Count, Actions(sessions).Count, Actions(sessions).Count(TickLimits.LooksUpOthers), Prey(sessions), Characters(sessions));

    /// <summary>A queue that has grown long, as while no tick could go, leaves in order in ticks that the server takes.</summary>
    [Fact]
    public void A_long_queue_goes_in_order_in_ticks_no_larger_than_the_server_takes()
    {
        List<string> added = [];
        void Add(string action)
        {
            Record.CurrentSession.AddAction(action);
            added.Add(action);
        }

        // Sign-ins are sent at once, but a queue that could not go gathers them too.
        for (int session = 0; session < TickLimits.Sessions * 2 + 5; session++)
        {
            Add(session % 2 == 0 ? $"SET_GPG_ID|{session}" : $"SESSION|{session}");
            Record.CloseLatestSession();
        }

        for (int action = 0; action < TickLimits.Actions - 5; action++)
            Add($"MANY|{action}");
        Record.CloseLatestSession();
        Add("LAST");

        var ticks = SendQueue();
        Assert.All(ticks, tick => Assert.True(Fits(tick.Sessions)));
        Assert.Equal(added, Actions(ticks.SelectMany(tick => tick.Sessions)));
        Assert.All(ticks, tick =>
            Assert.Equal(Wire.Text(CheckValues.Tick(tick.Form["var1"]!, Fields(tick.Sessions[0]).GetProperty("start").GetInt32())), tick.Form["ctc"]));
    }

    /// <summary>
    /// Sessions whose text escapes to three times its length, or that ate many prey, fill each tick to the edge of what the
    /// server takes and no further: the next session would not have fitted.
    /// </summary>
    [Theory]
    [InlineData("characters", 45)]
    [InlineData("prey", 9)]
    public void A_long_queue_is_split_at_the_edge_of_the_escaped_characters_or_the_prey_that_a_tick_may_carry(string bound, int sessions)
    {
        for (int session = 0; session < sessions; session++)
        {
            if (bound == "characters")
                Record.CurrentSession.AddAction($"NOTE|{session}|" + new string('|', 2000));
            for (int prey = 0; prey < (bound == "prey" ? TickLimits.Prey / 4 : 0); prey++)
                Record.CurrentSession.Eat(1);
            Record.CloseLatestSession();
        }

        var ticks = SendQueue().Select(tick => tick.Sessions).ToList();
        long Measure(List<string> tick) => bound == "characters" ? Characters(tick) : Prey(tick);
        long most = bound == "characters" ? TickLimits.Characters : TickLimits.Prey;
        bool Added(string session) => Prey([session]) == TickLimits.Prey / 4 || Actions([session]) is [var note] && note.StartsWith("NOTE|");

        Assert.Equal(sessions, ticks.Sum(tick => tick.Count(Added)));
        Assert.All(ticks, tick => Assert.True(Fits(tick)));
        Assert.All(ticks.Zip(ticks.Skip(1)), pair => Assert.True(Measure([.. pair.First, pair.Second[0]]) > most));
        Assert.True(ticks.Count > 1);
    }
}
