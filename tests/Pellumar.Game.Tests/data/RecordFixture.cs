/*
 * Sets up a game for record tests: static state is reset, the game and its main scene are made,
 * small JSON documents are put in place and a default reply is loaded. The order matters, because
 * documents are set on the game object and the reply is loaded after them. A test can then call
 * Load again with changes, run the host to let time pass, and read the errors logged since setup.
 * Disposing resets the static state for the next test.
 */
namespace Pellumar.Game.Tests;

/// <summary>A game with small documents of its own and a loaded record, and no server behind it.</summary>
public abstract class RecordFixture : IDisposable
{
    protected const int StartTime = 1_900_000_000;

    /// <summary>
    /// The tests lean on these figures: 0.25 hours is the 900 seconds used in Egg, points 15 and 20
    /// open patterns 2 and 3, and "x" and "nonsense" are there to be refused.
    /// </summary>
    private const string Pond = """
        {
          "numberOfSkinPatterns": 4, "patternNames": ["Dapple", "Crown", "Cloud", "Moon"], "patternNamesAlt": ["", "", "", "Crescent"],
          "baseColourNames": ["Snow", "Amber"], "spotColourNames": ["", " Honey"], "patternIncubationHours": [0.25],
          "color_override": { "x": {}, "3": { "base_color": ["#0000ff", "nonsense"], "base_names": ["Silver"], "spot_names": ["", " Glow"] } },
          "collectorsKoi": [{ "pattern": 2, "d_points": 15 }, { "pattern": 3, "d_points": 20 }],
          "rewards": { "dragonRareDefault": { "d_points": 10, "awakens": 1 }, "small": { "pearls": 5, "essence": 2 } }
        }
        """;

    /// <summary>
    /// Portal 5 has gem rows that feed other gem rows, so its last row takes gem 6 (two of gem 1)
    /// and gem 7 (three of gem 2).
    /// </summary>
    private const string Gems = """
        {
          "1": [
            { "first": { "type": "prey", "id": [1], "count": 2 }, "result": { "type": "gem", "id": 4 } },
            { "first": { "type": "gem", "id": [4], "count": 3 }, "result": { "type": "portal", "id": 1 } }
          ],
          "5": [
            { "first": { "type": "prey", "id": [1], "count": 1 }, "result": { "type": "gem", "id": 1 } },
            { "first": { "type": "gem", "id": [1], "count": 2 }, "result": { "type": "gem", "id": 6 } },
            { "first": { "type": "prey", "id": [2], "count": 1 }, "result": { "type": "gem", "id": 2 } },
            { "first": { "type": "gem", "id": [2], "count": 3 }, "result": { "type": "gem", "id": 7 } },
            { "first": { "type": "gem", "id": [6], "count": 2 }, "second": { "type": "gem", "id": [7], "count": 4 }, "result": { "type": "portal", "id": 5 } }
          ]
        }
        """;

    protected RecordFixture()
    {
        GameStatics.Reset();
        DeviceDetailsClass.Make(GameController.InternalWidth, GameController.InternalHeight);
        GameClass.CurrentCStep = 1;
        PlatformInterfaceClass.Initialise();
        // The result is discarded because the code below reaches the new game through
        // GameClass.Obj.
        _ = new GameClass();

        // The scene is there for its alerts and screens; its controller would go on to start the game.
        Stage.Current.Load(MainScene.Build());
        GameController.Obj.Enabled = false;
        Give(nameof(GameClass.PondData), JsonView.Parse(Pond));
        Give(nameof(GameClass.GemsData), JsonView.Parse(Gems));
        Give(nameof(GameClass.ItemData), JsonView.Parse(
            """{ "Hatch_intervalSeconds": 300, "Hatch_costPerInterval": 5, "items": [{ "id": "SLT", "price": "0,0,25,900" }] }"""));
        Give(nameof(GameClass.GameServicesData), JsonView.Parse("""{ "achievements": [{ "rewards": "none" }, { "rewards": "small" }] }"""));
        Give(nameof(GameClass.ServerTimeAtGameStart), StartTime);
        Load();
        // One second of game time passes here, so an egg created at StartTime has already lost a
        // second when a test begins.
        Host.Run(1);
        // Errors logged during setup are dropped, so Reports holds only what the test caused.
        Host.Logged.Clear();
    }

    protected static GameDataClass Data => GameClass.Obj.GameData;

    protected HeadlessHost Host { get; } = new();

    protected List<string> Reports => [.. Host.Logged.Where(line => line.Level == LogLevel.Error).Select(line => line.Message)];

    public void Dispose()
    {
        Host.Dispose();
        GameStatics.Reset();
    }

    /// <summary>
    /// Reflection sets the property from outside the class. The name must be that of a public
    /// property, or GetProperty gives null and the call fails; nameof at the callers keeps it
    /// right.
    /// </summary>
    protected static void Give(string property, object value) => typeof(GameClass).GetProperty(property)!.SetValue(GameClass.Obj, value);

    /// <summary>Loads a reply of a player with one koi, changed by "key=value" pairs; a bare key is left out.</summary>
    protected static void Load(params string[] changes)
    {
        // The reply is built anew on each call, so changes from an earlier Load do not carry over.
        var reply = new URLVariables($"dp=10&pc=100&ec=7&aw=3&asc=1&travc=0&fishSlots=2&fishList=[{KoiJson(1, 50)}]");
        // Only the first '=' splits, so a value may contain more of them, as JSON text can.
        foreach (string[] change in changes.Select(change => change.Split('=', 2)))
        {
            reply.setSingleValue(change[0], change.ElementAtOrDefault(1));
        }

        Data.Load(reply);
    }

    protected static string KoiJson(int fid, int lastUpdate) => $$"""
        {"fid":{{fid}},"skin":2,"colour":1,"spot":5,"xp":40,"ascended":0,"giftCount":1,"lastUpdate":{{lastUpdate}},"maxVelocity":"2^9^6",
        "agilityBonus":"0^10^4","intelligence":"1^8^3","boosts":"30^0^7","alt_name":"YWJj","gems":"1-0^0-1^0-0"}
        """;

    protected static GeneticsClass Koi(int pattern = 0, int baseColour = 0, int spot = 0, int xp = 0) =>
        GeneticsClass.MakeFromSkin(new KoiLook(pattern, baseColour, spot), xp);

    /// <summary>
    /// Parents of pattern 0 incubate for 900 seconds, so the creation time is set back by what has
    /// already passed: 4 seconds left means created 896 seconds ago, and -5 means ready for 5
    /// seconds.
    /// </summary>
    protected static EggDataClass Egg(int egid, int secondsLeft) => new(egid, Koi(), Koi(), GameClass.Obj.ServerTimeNow + secondsLeft - 900);
}
