using System.Text.Json;
using System.Web;

namespace Pellumar.Game.Tests;

public class TickSizeTests : GameFixture
{
    public TickSizeTests() => LaunchAndPlay();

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
        Server.Received.Clear();

        Game.CommunicationsTickHandler();
        Until(() => !Game.ServerPhp.HasUnsentWork);

        var ticks = Server.Received.Where(call => call.Name == "CommunicationsTick.php").Select(call => HttpUtility.ParseQueryString(call.Form)).ToList();
        var sessions = ticks.Select(tick => JsonDocument.Parse(tick["var4"]!).RootElement.EnumerateArray()
            .Select(session => session.GetProperty("class PondSessionClass")).ToList()).ToList();
        static IEnumerable<string> Actions(IEnumerable<JsonElement> tick) =>
            tick.SelectMany(session => session.GetProperty("actions").EnumerateArray()).Select(action => action.GetString()!);
        Assert.All(ticks.Zip(sessions), tick => Assert.True(TickLimits.Fits(
            tick.Second.Count, Actions(tick.Second).Count(), Actions(tick.Second).Count(TickLimits.LooksUpOthers), 0, tick.First["var4"]!.Length)));
        Assert.Equal(added, Actions(sessions.SelectMany(tick => tick)));
        Assert.All(ticks.Zip(sessions), tick =>
            Assert.Equal(Wire.Text(CheckValues.Tick(tick.First["var1"]!, tick.Second[0].GetProperty("start").GetInt32())), tick.First["ctc"]));
    }
}
