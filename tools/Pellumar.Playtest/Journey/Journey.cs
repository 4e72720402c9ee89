namespace Pellumar.Playtest;

/// <summary>
/// Plays one leg of a journey: half a day of sessions with the machine asleep in between, as a player comes back
/// now and then. Every leg starts and ends with the game's record equal to the server's.
/// </summary>
sealed partial class Journey(JourneyState state)
{
    public const int Week = 7;

    /// <summary>What a week ought to come to at least once.</summary>
    public static readonly string[] Errands = ["gem", "partner", "mating", "hatching", "ascension", "realm run", "my pond", "shop", "quest", "daily prize"];

    const int LegsPerDay = 2;
    const int SessionsPerLeg = 2;
    const double SessionSeconds = 15 * 60;
    static readonly TimeSpan BetweenSessions = TimeSpan.FromHours(2);
    static readonly TimeSpan RestartWithinDay = TimeSpan.FromMinutes(10);

    /// <summary>The hour of the morning when the player comes back on the next day.</summary>
    const int MorningHour = 8;

    Player _player = null!;
    long _legStart;
    TimeSpan _slept;
    bool _partnerInPond;
    bool _wasMating;
    int _eggsKnown = -1;

    static GameDataClass Record => GameClass.Obj.GameData;

    /// <summary>Seconds of play since the account was new. Sleep is not play.</summary>
    double Now => state.Played + (TimeSpan.FromTicks(_player.Clock.GetTimestamp() - _legStart) - _slept).TotalSeconds;

    public void PlayLeg()
    {
        using var player = Player.Start(state.Options, new ErrorWatch { Allowed = [""] });
        (_player, _legStart) = (player, player.Clock.GetTimestamp());
        void Heard(LogLevel level, string message)
        {
            if (level == LogLevel.Error || ServerResets.Says(level, message))
                NoteError(message);
        }

        Log.Written += Heard;
        player.Stage.Failed += NoteFailure;
        try
        {
            Arrive();
            for (int session = 0; session < SessionsPerLeg; session++)
            {
                if (session > 0)
                    Sleep(BetweenSessions);
                PlaySession();
                if (session < SessionsPerLeg - 1)
                    Agree("after a session");
            }

            Leave();
        }
        catch (StepFailure failure)
        {
            string picture = Path.Combine(AppContext.BaseDirectory, "failures", "journey.png");
            player.SavePicture(picture);
            throw new StepFailure($"{failure.Message}\n  On screen: {player.VisibleText()}\n  Picture: {picture}");
        }
        finally
        {
            state.Played = Now;
            Log.Written -= Heard;
        }
    }

    void NoteFailure(Exception error) => NoteError(error.ToString());

    void NoteError(string message)
    {
        state.Errors++;
        Console.Error.WriteLine($"ERROR on day {state.Day + 1}: {message}");
    }

    /// <summary>Starts the game, takes the day's prize, and checks that nothing was lost since the last quit.</summary>
    void Arrive()
    {
        _player.UntilLoaded();
        var navigator = GameController.Obj.screenNavigator;
        if (navigator.activeScreen is PopupDailyRewardsClass)
        {
            _player.Tap("ClaimButton");
            _player.Tap("ContinueButton");
            _player.RunUntil(() => !navigator.IsInTransition);
            state.Count("daily prize");
        }

        _player.Until("LevelButton", 60);

        if (state.Record is { } before)
            Differ("what the game held at its quit, and what it came back with", JsonDifference.Between(before, _player.Record()));
        Agree("after the start");
    }

    /// <summary>Quits, and says when and how the next leg starts.</summary>
    void Leave()
    {
        Agree("before the quit");
        _player.Quit();
        bool dayIsOver = state.Leg == LegsPerDay - 1;
        var now = _player.Clock.GetUtcNow();
        var back = dayIsOver ? new DateTimeOffset(now.UtcDateTime.Date.AddDays(1).AddHours(MorningHour), TimeSpan.Zero) : now + RestartWithinDay;
        state.Record = dayIsOver ? null : _player.Record();
        state.Leg = dayIsOver ? 0 : state.Leg + 1;
        state.Day += dayIsOver ? 1 : 0;
        state.Options = state.Options with
        {
            Account = null,
            Start = back,

            // With the old seed, the new run would draw the very ids that the last one drew.
            Seed = _player.Stage.Random.Next(),
        };
    }

    /// <summary>From the menu, where the koi eats nothing while the last of its play is sent.</summary>
    void Agree(string when)
    {
        if (Navigator.Stack.Any(panel => panel is ScreenPondClass))
            AnswerWhatCoversThePond();
        if (Navigator.activeScreen is ScreenPondClass && _player.Glance(() => IsPressable("back"), 20))
            GoToMenu();
        _player.Settle();
        Differ($"the game's record and the server's, {when}", _player.Drift());
    }

    /// <summary>A popup that came up as the session ended, such as a new egg, is answered as in play.</summary>
    void AnswerWhatCoversThePond()
    {
        var pilot = new Autopilot(_player);
        for (double grace = Now + 60; !(Navigator.activeScreen is ScreenPondClass && IsPressable("back")) && Now < grace;)
        {
            pilot.Play();
            _player.Step();
        }

        pilot.LetGo();
        _player.Step();
    }

    void Differ(string what, List<string> differences)
    {
        state.Drift += differences.Count;
        if (differences.Count > 0)
        {
            string koi = string.Join(", ", Record.FishList.Select(fish => $"{fish.Fid} at level {fish.Level}, portal {fish.PortalLevel}"));
            Console.Error.WriteLine($"DRIFT on day {state.Day + 1}, {Now / 60:0.0} minutes in, between {what}:\n  {string.Join("\n  ", differences)}"
                + $"\n  The koi are {koi}; {Record.CurrentPondFish?.Fid} swims.");
        }
    }

    void Sleep(TimeSpan time)
    {
        _slept += time;
        _player.Skip(time);
    }

    /// <summary>Errands in the menus first, as a player back after a while would, and then the pond.</summary>
    void PlaySession()
    {
        double end = Now + SessionSeconds;
        RunErrands();
        var pilot = new Autopilot(_player);
        while (Now < end)
        {
            Watch();
            if (PondClass.Obj is { IsAscending: true } || CanClaimQuest())
            {
                pilot.LetGo();
                _player.Step();
                if (PondClass.Obj.IsAscending)
                    Ascend();
                else
                    ClaimQuest();
                pilot = new Autopilot(_player);
                continue;
            }

            pilot.Play();
            _player.Step();
        }

        pilot.LetGo();
        _player.Step();
    }

    /// <summary>Notes the moments that the pace is judged by.</summary>
    void Watch()
    {
        if (PondClass.Obj is not { Fish: { } koi } pond)
            return;

        state.FirstSwim.TryAdd(koi.Genetics.Fid, Now);
        var gems = koi.Genetics.Gems;
        if (state.FirstGem is null && (gems.PortalCrafted || Enumerable.Range(0, gems.length).Any(gems.CanCraftRow)))
        {
            state.FirstGem = Now;
            state.Count("gem");
        }

        if (pond.PartnerFish is not null && !_partnerInPond)
        {
            state.Count("partner");
            state.FirstPartner ??= Now;
            state.FirstPartnerLevel ??= koi.Genetics.Level;
        }

        _partnerInPond = pond.PartnerFish is not null;
        if (pond.IsMating && !_wasMating)
            state.Count("mating");
        _wasMating = pond.IsMating;

        int eggs = Record.EggList.Count;
        if (_eggsKnown >= 0 && eggs > _eggsKnown)
            state.Count("egg kept");
        _eggsKnown = eggs;
    }
}
