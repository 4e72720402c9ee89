namespace Pellumar.Server.Tests;

public class BoostTests : ServerTest
{
    /// <summary>What the forger claims its koi has left of each boost, in every session.</summary>
    const uint Claimed = 300;

    /// <summary>
    /// A boost lasts on the server as long as in the game, which runs it down only while its koi swims in the pond. Each step is a
    /// session in a tick of its own; "queued" sends them once all their play has passed, as a game does after the server was away,
    /// and each reports the boosts left at the end of the queue, since the game writes a tick's counts as it sends it.
    /// Parts joined by "+" are one session: "use" uses a speed (S) or agility (A) boost, "pond" swims so many seconds eating, with
    /// the boosts that still run, at the pace that the bound lies a tenth above, "feast" eats so many prey more at once, as a koi
    /// does that comes upon a pond full of prey, and "menu" is play in which the koi eats nothing and its boosts rest. A forged
    /// game claims 300 seconds left of both in every session, and eats as fast as both let its koi.
    /// </summary>
    [Theory]
    [InlineData("use:SA+pond:300 pond:60", "honest", "ok")]
    [InlineData("pond:30 pond:15+use:SA+pond:15 pond:285 pond:60", "honest", "ok")]
    [InlineData("pond:150+use:S pond:300 pond:60", "honest", "ok")]
    [InlineData("use:A+menu:200 pond:300 pond:60", "honest", "ok")]
    [InlineData("use:SSA+pond:300 pond:300 pond:60", "honest", "ok")]
    [InlineData("use:S+pond:300 use:A+pond:300", "honest", "ok")]
    [InlineData("use:SA+pond:300 pond:300", "queued", "ok")]
    [InlineData("use:SA+pond:150 pond:150 pond:60", "queued", "ok")]
    [InlineData("pond:60 use:S+pond:100 pond:200", "queued", "ok")]
    [InlineData("use:SA+pond:10+feast:20 pond:250 pond:10+feast:20", "honest", "ok")]
    [InlineData("use:SA+pond:10+feast:20 pond:250 pond:10+feast:20", "queued", "ok")]
    [InlineData("use:SA+pond:300 pond:180", "forged", Reset)]
    [InlineData("use:A+pond:500", "forged", Reset)]
    public async Task A_boost_runs_down_with_the_swimming_that_it_speeds(string play, string game, string result)
    {
        // On its last portal level the first koi catches slowly enough for a long session's food to fit in one tick.
        await Arrange(player =>
        {
            (player.Account.SpeedBoosts, player.Account.AgilityBoosts) = (2, 2);
            player.Account.CurrentKoi().Data.Gems = GemProgress.Fresh(2, player.Recipes, _ => 0).ToString();
        });
        var koi = (await Record()).CurrentKoi().Data;
        int prey = GemProgress.Parse(koi.Gems, Server.Documents.Gems).PreyIdList[0];
        double PerSecond(bool speed, bool agility) => 1000.0 / Catching.MillisecondsPerPrey(2, koi.Speed.Value, koi.Agility.Value, speed, agility);

        // A minute while the pond fills earns back what a new koi begins with lent.
        await Swim(60);
        bool forged = game == "forged";
        double[] left = [0, 0];
        List<WireSession> sessions = [];
        foreach (string step in play.Split(' '))
        {
            var (seconds, eaten, actions) = (0, 0.0, new List<string>());
            foreach (var (part, value) in step.Split('+').Select(part => part.Split(':')).Select(part => (part[0], part[1])))
            {
                if (part == "use")
                {
                    foreach (char boost in value)
                    {
                        actions.Add($"USE_BOOST|{(boost == 'S' ? "SPEED" : "AGILITY")}|{koi.Fid}");
                        left[boost == 'S' ? 0 : 1] += Boosts.Seconds;
                    }

                    continue;
                }

                if (part == "feast")
                {
                    eaten += int.Parse(value);
                    continue;
                }

                seconds += int.Parse(value);
                for (double rest = int.Parse(value); part == "pond" && rest > 0;)
                {
                    // Until the next boost runs out, or the step ends.
                    double stretch = left.Where(seconds => seconds > 0).Append(rest).Min();
                    eaten += forged ? stretch * PerSecond(true, true) : stretch * PerSecond(left[0] > 0, left[1] > 0) / 1.1;
                    (left[0], left[1], rest) = (Math.Max(0, left[0] - stretch), Math.Max(0, left[1] - stretch), rest - stretch);
                }
            }

            sessions.Add(new WireSession(koi, [.. actions])
            {
                Seconds = seconds,
                Food = [(prey, (int)eaten)],
                SpeedBoost = forged ? Claimed : (uint)left[0],
                AgilityBoost = forged ? Claimed : (uint)left[1],
            });
        }

        if (game == "queued")
        {
            Server.Pass(sessions.Sum(session => session.Seconds));
            sessions = [.. sessions.Select(session => session with { SpeedBoost = sessions[^1].SpeedBoost, AgilityBoost = sessions[^1].AgilityBoost })];
        }

        string outcome = "ok";
        foreach (var session in sessions)
        {
            Server.Pass(game == "queued" ? 0 : session.Seconds);
            outcome = (await Game.Tick(session)).Result!;
            if (outcome != "ok")
            {
                break;
            }
        }

        Assert.Equal(result, outcome);
    }
}
