namespace Pellumar.Game.Data;

/// <summary>
/// One stretch of play as the server will hear of it: the koi at its start, what that koi ate, and a log of actions such as
/// "HATCH|7". Every change that the server must know is made locally at once and written here.
/// </summary>
public sealed partial class PondSessionClass : ModelClass<PondSessionClass>
{
    public const string CraftPrefix = "CRAFT|";

    private readonly GeneticsClass? _genetics;
    private readonly int _startingXp;
    private readonly List<string> _actions = [];
    private readonly List<FoodClass> _food = [];
    private string _fishDataAtStartOfSession;
    private bool _countTowardsPortal;
    private bool _hasOpenedTreasure;

    static PondSessionClass() => GameStatics.OnReset(() =>
    {
        LastSessionEnd = 0;
        OnPreyEaten = null;
    });

    public PondSessionClass(GeneticsClass? inGenetics)
    {
        _genetics = inGenetics;
        _fishDataAtStartOfSession = inGenetics?.ToFullString() ?? "";
        _startingXp = inGenetics?.Xp ?? 0;
        _countTowardsPortal = inGenetics is { Gems.PortalOpened: false };
        clientStart = GameClass.Obj.ServerTimeAtGameStart;
        StartTimeInMilliseconds = MillisecondsSinceGameStart;
    }

    public delegate void PreyEatenHandler(int inPreyType);

    public static event PreyEatenHandler? OnPreyEaten;

    public static int LastSessionEnd { get; private set; }

    /// <summary>The server's time when this run of the game started.</summary>
    public int clientStart { get; private set; }

    public int StartTimeInMilliseconds { get; private set; }

    /// <summary>0 while the session is open.</summary>
    public int EndTimeInMilliseconds { get; private set; }

    public int SVR_start => StartTimeInMilliseconds;

    /// <summary>What the server echoes to acknowledge this session.</summary>
    public string SessionId => Wire.Join('^', clientStart, StartTimeInMilliseconds);

    public ServerInterfaceClass.DeliveryType deliveryType { get; set; }

    public bool IsCompleted => EndTimeInMilliseconds != 0;

    /// <summary>Nothing was eaten; there may still be actions.</summary>
    public bool IsEmpty => _food.Count == 0;

    public IReadOnlyList<string> Actions => _actions;

    public long PreyEaten => _food.Sum(row => (long)row.Count);

    // Starts over after 24 days, which a sleeping laptop can reach. Stuck at the largest int, no session would last any time.
    private static int MillisecondsSinceGameStart =>
        (int)(Math.Round(GameClass.Obj.ElapsedTimeInSecondsSinceGameStart * 1000.0) % int.MaxValue);

    public void Stop()
    {
        LastSessionEnd = EndTimeInMilliseconds = Math.Max(MillisecondsSinceGameStart, StartTimeInMilliseconds);
        Common.OutputAppendText(
            $"Session {SessionId} ended at {EndTimeInMilliseconds} ms: {_actions.Count} actions, {(_genetics?.Xp ?? 0) - _startingXp} xp",
            Common.LOG_GAME_DATA);
    }

    /// <summary>Crafts of one row in a row fold into one entry: "CRAFT|3", "CRAFT|3^2", "CRAFT|3^3".</summary>
    public void AddAction(string? inAction)
    {
        if (inAction is null)
        {
            return;
        }

        if (inAction.StartsWith(CraftPrefix, StringComparison.Ordinal) && _actions.LastOrDefault()?.Split('^') is { } last && last[0] == inAction)
        {
            _actions[^1] = Wire.Join('^', inAction, last.Length > 1 ? Wire.Int(last[1]) + 1 : 2);
        }
        else
        {
            _actions.Add(inAction);
        }
    }

    public bool IsActionAlreadyAdded(string inAction) => _actions.Contains(inAction);

    /// <summary>A craft, or a treasure that may hold a gem.</summary>
    public bool HasChangedGems => _hasOpenedTreasure || _actions.Exists(action => action.StartsWith(CraftPrefix, StringComparison.Ordinal));

    public void Eat(int inType)
    {
        if (_food.Find(row => row.Type == inType) is { } eaten)
        {
            eaten.Count++;
        }
        else
        {
            _food.Add(new FoodClass(inType, 1));
        }

        OnPreyEaten?.Invoke(inType);
        if (_countTowardsPortal && _genetics?.Gems.OnPreyEaten(inType) is { Accumulated: >= 0 } counted)
        {
            ScreenPondClass.Obj?.header.UpdatePreyHint(inType, counted.Accumulated, counted.Row, counted.First, true);
        }
    }

    public void OpenTreasure(int inFid, int inSeed, int inTreasureType)
    {
        if (_hasOpenedTreasure)
        {
            GameClass.HandleError("Shouldn't have more than one OPEN_TREASURE action in the same session **ever**", false);
            return;
        }

        _hasOpenedTreasure = true;
        _actions.Add("OPEN_TREASURE|" + Wire.Join('^', inFid, inSeed, inTreasureType, GameClass.Obj.ServerTimeNow));
    }

    /// <summary>How many prey of one id were eaten.</summary>
    public sealed class FoodClass(int inType, int inCount)
    {
        public int Type => inType;

        public int Count { get; set; } = inCount;
    }
}
