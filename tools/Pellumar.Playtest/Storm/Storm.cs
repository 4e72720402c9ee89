namespace Pellumar.Playtest;

/// <summary>
/// The weather of one leg. The autopilot plays, and once a game second the dice decide what breaks in: a stray tap,
/// a double click, a key, the wheel, minimising, a lost or repeated reply, an outage, a kill of the server, a kill of
/// the game or a quit; or the player leaves the pond on an errand to the friends, profile, gifting, inbox or account
/// screens. Every so often the weather clears and the player must find the way back to the pond.
/// </summary>
sealed class Storm
{
    public const string Killed = "a kill of the game";
    const string Quitting = "a quit";

    const double CalmEvery = 150;
    const double LongestWayOut = 90;

    /// <summary>A tick waits its turn in the queue, a second after each reply before it.</summary>
    const double TickSlack = 5;

    static readonly Key[] Keys = [Key.Escape, Key.Escape, Key.Enter, Key.Enter, Key.Tab, Key.Backspace, Key.Delete, Key.Left,
        Key.Right, Key.Up, Key.Down, Key.Home, Key.End, Key.SelectAll, Key.Copy, Key.Cut, Key.Paste];

    static readonly string[] Words = ["Momo", "koi", "ミナモ", "  ", "Ünsal", "a", "x1234567890123456789", "lotus pond"];

    /// <summary>Trips to the screens that wait for the server, and what a player does there.</summary>
    static readonly Errand[] Errands =
    [
        new("friends", "back", "FriendsButton", "MutualFriendButton?"),
        new("profile", "back", "FriendsButton", "CreateProfileButton|PlayerButton", "NicknameField?", "type Minamo?", "CreateButton?",
            "SpotColour3?", "SaveButton?"),
        new("gift", "back", "MyKoiButton", "KoiRow3", "GiftButton", "GiftToFriendButton"),
        new("inbox", "back", "InboxButton", "AcceptButton"),
        new("account", "back", "SettingsButton", "RestoreButton", "AccountSwitch?", "NewAccountTab?", "NameField?", "type Minamo?",
            "PassphraseField?", "type still water?", "RepeatField?", "type still water?", "SubmitButton?"),
    ];

    /// <summary>The screens that the errands are for, counted as they come on top.</summary>
    static readonly Type[] Visited =
        [typeof(ScreenFriendsClass), typeof(ScreenTVGProfileClass), typeof(ScreenGiftingKoiClass), typeof(ScreenInboxClass), typeof(PopupAccountLoginClass)];

    /// <summary>Parts of the addresses of requests whose replies go astray: ticks, or any request at all.</summary>
    static readonly string[] Requests = ["CommunicationsTick", "CommunicationsTick", ".php"];

    readonly Player _player;
    readonly StormLeg _leg;
    readonly Random _dice;
    readonly Autopilot _pilot;
    readonly DateTimeOffset _began;

    double _nextBeat = 1;
    double _nextCalm = CalmEvery;
    double _outageUntil;
    double _minimisedUntil = -1;
    double _lastNow;

    // Seconds of play, counted in game time while the game runs unminimised, and when its last acknowledged tick was sent.
    double _playClock;
    double _sentAt;
    double _safeAt;
    double _troubleAt = -1;

    // Seconds of play in the run in the realm that has not reached its results yet.
    double _unsettledRun;
    int _ticksSeen;
    bool _losesReply;
    ScreenPanelBaseClass? _lastTop;

    public Storm(Player player, StormLeg leg)
    {
        (_player, _leg) = (player, leg);
        _dice = new Random(leg.Seed * 7919 + leg.Number);
        _pilot = new Autopilot(player);
        _began = player.Clock.GetUtcNow();
        Log.Written += (level, message) =>
        {
            if (ServerResets.Says(level, message))
                player.Errors.Report(message);
        };
    }

    double Now => (_player.Clock.GetUtcNow() - _began).TotalSeconds;

    double Budget => _leg.Minutes * 60 - _leg.Played;

    static ScreenPanelBaseClass? Top => GameController.Obj?.screenNavigator.activeScreen;

    static bool IsAtPlay => GameProbe.HasStarted && Top is ScreenPondClass or ScreenDragonPondClass && GameClass.Obj.GameData.DataLoaded
        && OpenAlert is null && !AlertManager.IsWaitingForServer;

    /// <summary>As the game chooses it from its data when it starts, in seconds.</summary>
    static double TickInterval => GameClass.Obj is var game && game.FlagPayingPlayer
        ? Math.Max(20, game.PondData["highQualityInterval"].AsInt / 1000.0)
        : Math.Max(20, game.PondData["normalQualityInterval"].AsInt / 1000.0);

    public static string Minute(Player? player, StormLeg leg) => player is null || GameClass.Obj is null
        ? "at its start"
        : $"game minute {(leg.Played + (player.Clock.GetUtcNow() - leg.Options.Start).TotalSeconds) / 60:0.0}";

    /// <summary>Null when the seed has played all its minutes; otherwise the leg that follows a kill or a quit.</summary>
    public StormLeg? Play()
    {
        if (_leg.Number == 0)
        {
            _player.UntilStarted();
        }
        else
        {
            _player.UntilLoaded();

            // The first start of a day brings its prize, which the server adds as it starts the game.
            bool isNewDay = Top is PopupDailyRewardsClass;
            string why = $"After {_leg.Ending}, the game came back with another record than the server held";
            ExpectRecord(isNewDay ? _player.ServerRecord() : _leg.Expected, isNewDay ? why + " with the day's prize" : why);
        }

        _lastNow = Time.Now;
        while (Now < Budget)
        {
            if (_player.App.IsQuitting || _player.App.HasQuit)
                return Quit();
            try
            {
                if (Now >= _nextBeat && Beat() is { } ending)
                    return ending;
            }
            catch (StepFailure) when (_player.App.HasQuit)
            {
                // A stray Enter said yes to the game's question whether to quit, in the middle of the input.
                return Quit();
            }
            if (Now >= _nextCalm && Now >= _outageUntil && !IsMinimised)
                FindTheWayOut("In a calm spell");

            // A minimised window takes no taps.
            if (!IsMinimised)
                _pilot.Play();
            Step();
        }
        return Finish();
    }

    bool IsMinimised => _minimisedUntil >= 0;

    /// <summary>One roll of the dice for each thing that can happen in a second, always in this order, so that a seed repeats.</summary>
    StormLeg? Beat()
    {
        _nextBeat += 1;
        if (IsMinimised && Now >= _minimisedUntil)
        {
            _minimisedUntil = -1;
            _player.App.SetPaused(false);
        }
        if (_player.Connection.IsDown && Now >= _outageUntil)
            _player.Connection.IsDown = false;

        MeasureUnsaved();
        if (Chance(0.0025))
            return Kill();
        if (Chance(0.0008) && Count("quits"))
            _player.App.Quit();
        if (Chance(0.002) && Count("server kills"))
            KillServer();
        if (Chance(0.004) && Count("outages"))
            Outage(5 + _dice.NextDouble() * 145);
        if (Chance(0.004) && !IsMinimised && Count("minimised"))
            Minimise(1 + _dice.NextDouble() * 40);
        if (Chance(0.01) && Count("lost replies"))
        {
            _player.Connection.LoseNextReply(Pick(Requests));
            _losesReply = true;
        }
        if (Chance(0.01) && Count("repeated requests"))
            _player.Connection.RepeatNextRequest(Pick(Requests));
        var errand = Pick(Errands);
        if (Chance(0.02) && IsAtPlay && !IsMinimised && Count(errand.Name + " errands"))
            _pilot.Errand = errand;
        if (!IsMinimised)
            StrayInput();
        return null;
    }

    void StrayInput()
    {
        var (tap, doubleClick, key, wheel, type) = (Chance(0.2), Chance(0.04), Chance(0.06), Chance(0.02), Chance(0.3));
        var (point, chosenKey, notches, word) = (AnyPoint(), Pick(Keys), _dice.Next(-3, 4), Pick(Words));
        if (!(tap || doubleClick || key || wheel || type))
            return;

        _pilot.LetGo();
        var input = _player.Stage.Input;
        if (tap && Count("taps"))
            _player.TapAt(point);
        if (doubleClick && Count("double clicks"))
        {
            input.PressPointer(point);
            _player.Frames(2);
            input.ReleasePointer(point);
            _player.Frames(6);
            _player.TapAt(point);
        }
        if (key && Count("keys"))
            _player.Press(chosenKey);
        if (wheel && Count("wheels"))
        {
            input.MovePointer(point);
            _player.Wheel(notches);
        }
        if (type && _player.System.IsTakingText && Count("words"))
            _player.Type(word);
    }

    void Minimise(double seconds)
    {
        _pilot.LetGo();
        _player.Stage.Input.ReleaseAll();
        _player.App.SetPaused(true);
        _minimisedUntil = Now + seconds;
    }

    void Outage(double seconds)
    {
        _player.Connection.IsDown = true;
        _outageUntil = Math.Max(_outageUntil, Now + seconds);
    }

    /// <summary>The server dies between two requests and comes back on its database; meanwhile nothing answers.</summary>
    void KillServer()
    {
        if (_player.Server is null)
            return;
        _player.WaitForServer();
        string before = _player.ServerRecord();
        _player.ReplaceServer(_dice.Next());
        Outage(2 + _dice.NextDouble() * 28);
        if (JsonDifference.Between(before, _player.ServerRecord()) is { Count: > 0 } lost)
            throw new StepFailure($"The server came back from a kill without what it had stored:\n  {string.Join("\n  ", lost)}");
    }

    /// <summary>The game's process dies where it stands. Only what the server holds can come back.</summary>
    StormLeg Kill()
    {
        Count("game kills");
        return Next(Killed);
    }

    /// <summary>
    /// What a kill would lose now: the play since the last tick that the server acknowledged, unless the server was away since.
    /// A run in the realm counts from its results, which settle it whole: a kill before them costs the run, but never its orb.
    /// </summary>
    void MeasureUnsaved()
    {
        double unsaved = _playClock - _safeAt;
        _leg.MostUnsavedInRealm = Math.Max(_leg.MostUnsavedInRealm, _unsettledRun);
        if (_troubleAt >= _safeAt || !GameProbe.HasStarted)
            return;
        if (unsaved > TickInterval + TickSlack)
            throw new StepFailure($"A kill now would lose {unsaved:0} s of play, more than a tick interval of {TickInterval} s, though the server has been there all along.");
        _leg.MostUnsaved = Math.Max(_leg.MostUnsaved, unsaved);
    }

    /// <summary>
    /// A quit, by the window or by the game's own question. Like a kill, it may lose the play since the last tick:
    /// a quit within ten seconds of minimising sends no tick of its own.
    /// </summary>
    StormLeg Quit()
    {
        _pilot.LetGo();
        _player.Quit();
        return Next(Quitting);
    }

    StormLeg Next(string ending)
    {
        double away = Chance(0.05) ? 13 * 3600 : Chance(0.1) ? 3600 * (1 + _dice.NextDouble() * 5) : 3 + _dice.NextDouble() * 57;
        return _leg with
        {
            Number = _leg.Number + 1,
            Played = _leg.Played + Now,
            Expected = _player.ServerRecord(),
            Ending = ending,
            Options = _leg.Options with
            {
                Account = null,
                Start = _player.Clock.GetUtcNow() + TimeSpan.FromSeconds(away),
                Seed = _player.Stage.Random.Next(),
                ServerIsOff = false,
            },
        };
    }

    /// <summary>
    /// The weather clears, and a player who only taps and presses Escape must get back to the pond: first as the
    /// autopilot would, and then by Escape and by trying every button in sight in turn.
    /// </summary>
    void FindTheWayOut(string when)
    {
        Count("calm spells");
        _nextCalm = Now + CalmEvery;
        _pilot.Errand = null;
        _player.WaitForServer();
        _player.Connection.IsDown = false;
        double giveUp = Now + LongestWayOut;
        for (int frame = 0, attempt = 0, taps = 0, alertTaps = 0; !IsAtPlay; frame++)
        {
            if (_player.App.IsQuitting || _player.App.HasQuit)
                return;
            if (Now > giveUp)
            {
                throw new StepFailure($"{when}, no tap or key led back to the pond in {LongestWayOut} s from {Top?.GetType().Name ?? "no screen"}"
                    + (OpenAlert is { } alert ? $" under the alert \"{string.Join(" ", alert.Node.GetAllInChildren<Label>().Select(label => label.PlainText))}\"" : ""));
            }
            if (Now < giveUp - LongestWayOut * 2 / 3)
            {
                _pilot.Play();
            }
            else if (frame % 30 == 0)
            {
                // Escape now and then, and otherwise the next button, so that no two moves can undo each other for ever.
                // Alerts count their buttons apart: one that comes back after every other tap must still have each pressed.
                _pilot.LetGo();
                if (attempt++ % 3 == 2)
                    _player.Press(Key.Escape);
                else if (Buttons() is { Count: > 0 } buttons)
                    _player.TapAt(buttons[(OpenAlert is null ? taps++ : alertTaps++) % buttons.Count]);
            }
            Step();
        }
    }

    static AlertClass? OpenAlert => GameController.Obj?.AlertCanvas.Node.GetInChildren<AlertClass>();

    /// <summary>The middles of the buttons that a press would reach: an alert's, or else those of the screen on top.</summary>
    static List<Vector2> Buttons()
    {
        var holder = OpenAlert?.Node ?? Top?.Node;
        return holder is null ? [] :
        [
            .. holder.GetAllInChildren<Button>()
                .Select(button => button.Node.IsActiveInHierarchy ? Sight.Look(button.Node) : null)
                .OfType<Seen>().Where(seen => seen.IsPressable).Select(seen => seen.Area.Centre),
        ];
    }

    StormLeg? Finish()
    {
        _pilot.LetGo();
        if (IsMinimised)
            _player.App.SetPaused(false);
        _player.Connection.IsDown = false;
        _outageUntil = Now;
        FindTheWayOut("At the end");
        if (_player.App.IsQuitting || _player.App.HasQuit)
            return Quit();

        // A treasure's pearl counts when it reaches the counter, and it would hang in the air in a minimised pond.
        _player.RunUntil(() => !PondScenes.IsPearlFlying, 10);

        // Minimised, the koi stands still; what it ate just before is only late and reaches the server with the next
        // tick, while play that was lost never does.
        _player.App.SetPaused(true);
        var drift = new List<string>();
        for (int round = 0; round < 3 && (round == 0 || drift.Count > 0); round++)
        {
            _player.Settle();
            drift = _player.Drift();
        }
        if (drift.Count > 0)
            throw new StepFailure($"At the end, from the game's record to the server's:\n  {string.Join("\n  ", drift)}");
        _player.Quit();
        return null;
    }

    void ExpectRecord(string? expected, string failure)
    {
        if (expected is null or "{}")
            return;
        if (JsonDifference.Between(expected, _player.Record()) is { Count: > 0 } changes)
            throw new StepFailure($"{failure}:\n  {string.Join("\n  ", changes)}");
    }

    void Step()
    {
        // Lets the requests of this frame end before the connection is looked at or the dice change it, so that a
        // lost reply or an outage meets the same request however busy the machine is.
        _player.Step();
        _player.WaitForServer();

        // Game time, which stands still while the sign-in dialog is open, and with it the pond.
        double now = Time.Now;
        if (GameProbe.HasStarted && !_player.App.IsPaused)
        {
            _playClock += now - _lastNow;
            _unsettledRun = IsInUnsettledRun ? _unsettledRun + now - _lastNow : 0;
        }
        _lastNow = now;
        if (Top != _lastTop && (_lastTop = Top) is { } top && Visited.Contains(top.GetType()))
            Count("visits to " + top.Node.Name);

        if (_player.Connection.Ticks.Count != _ticksSeen)
            (_ticksSeen, _sentAt) = (_player.Connection.Ticks.Count, _playClock);
        // With no session open, as after an ascension, nothing waits for a tick, and what comes next is unsaved only from then.
        // Nor does anything while the first koi is still to hatch: the game sends no tick without a koi of the player's,
        // and before one there is no play to lose.
        if (GameClass.Obj?.ServerPhp is { HasUnsentWork: false } && GameClass.Obj.GameData is { DataLoaded: true } data)
        {
            if (PondClass.Obj is { Fish: null })
                _sentAt = _playClock;
            _safeAt = Math.Max(_safeAt, data.SessionQueue is { Count: 0 } ? _playClock : _sentAt);
        }
        if (_player.Connection.IsDown || (_losesReply && !_player.Connection.LosesAReply))
            _troubleAt = _playClock;
        _losesReply = _player.Connection.LosesAReply;
    }

    static bool IsInUnsettledRun => GameController.Obj?.screenNavigator.Stack is { } stack
        && stack.Any(panel => panel is ScreenDragonPondClass) && !stack.Any(panel => panel is PopupDragonRealmResults);

    bool Chance(double odds) => _dice.NextDouble() < odds;

    /// <summary>Always true, so that it can stand in a condition.</summary>
    bool Count(string what)
    {
        _leg.Tally[what] = _leg.Tally.GetValueOrDefault(what) + 1;
        if (_leg.Traces)
            Console.WriteLine($"  {Minute(_player, _leg)}: {what} on {Top?.GetType().Name ?? "no screen"}");
        return true;
    }

    T Pick<T>(T[] choices) => choices[_dice.Next(choices.Length)];

    Vector2 AnyPoint() => new(_dice.NextSingle() * Stage.Width, _dice.NextSingle() * Stage.Height);
}
