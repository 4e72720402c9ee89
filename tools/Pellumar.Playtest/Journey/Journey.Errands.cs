namespace Pellumar.Playtest;

// The trips away from the pond: the menus, the realm, the eggs, the shop and the personal pond.
sealed partial class Journey
{
    const double Patience = 30;
    const int LeastPearlsForABoost = 3;

    static ScreenNavigator Navigator => GameController.Obj.screenNavigator;
    static AlertClass? OpenAlert => GameController.Obj.AlertCanvas.Node.GetInChildren<AlertClass>();
    static bool IsPondOnTop => Navigator.activeScreen is ScreenPondClass && !Navigator.IsInTransition;

    void RunErrands()
    {
        // A new player's pond keeps them there until its introduction is over.
        if (Navigator.activeScreen is ScreenPondClass && !_player.Glance(() => IsPressable("back"), 20))
            return;

        if (state.Leg == 0 && Record.PremiumCurrency >= LeastPearlsForABoost && state.Counted("shop") <= state.Day)
            BuyBoost();
        if (Record.Awakens > 0 && Record.DragonCollection.Any(colours => colours != 0))
            AwakenFromCollection();
        if (GameClass.Obj.IsVaelPondReadyToUnlock || (GameClass.Obj.IsVaelPondAccessible && state.Counted("my pond") <= state.Day))
            VisitMyPond();
        // No egg hatches while a partner waits in the pond.
        if (PondClass.Obj.PartnerFish is null && Record.HasFreeFishSlot && Record.EggList.Any(egg => egg.ClientSecondsRemainingUntilHatch <= 0))
            Hatch();
        BackToPond();
    }

    /// <summary>Closes whatever alert is open with its first button, and goes back until the menu shows.</summary>
    void GoToMenu()
    {
        for (int tries = 0; Navigator.activeScreen is not ScreenMainMenuClass; tries++)
        {
            if (tries > 8)
                throw new StepFailure($"The main menu could not be reached from {Navigator.activeScreen?.Node.Name}.");
            var (top, alert) = (Navigator.activeScreen, OpenAlert);
            if (!Answer(alert))
                _player.Tap("back");
            _player.Glance(() => !Navigator.IsInTransition && (Navigator.activeScreen != top || OpenAlert != alert), 5);
        }
    }

    void BackToPond()
    {
        if (IsPondOnTop)
            return;
        GoToMenu();
        Open("PondButton");
        Await("LevelButton", 60);
    }

    void BuyBoost()
    {
        GoToMenu();
        Open("ShopButton");
        Open("BoostsButton");
        _player.Tap("ShopRow1");
        _player.Until("Buy 1 Speed Boost?");
        int pearls = Record.PremiumCurrency;
        _player.Tap("Yes");
        if (!_player.Glance(() => Record.PremiumCurrency < pearls, 5))
            throw new StepFailure("The boost was not paid for.");
        state.Count("shop");
    }

    /// <summary>Finds an owned dragon by its pattern's row and then its colour's page, and awakens it.</summary>
    void AwakenFromCollection()
    {
        GoToMenu();
        Open("DragonsButton");
        string pattern = FishNamesClass.PatternName(Array.FindIndex(Record.DragonCollection, colours => colours != 0));
        _player.ScrollTo(pattern);
        Open(pattern);
        var pages = Navigator.activeScreen!.Node.GetAllInChildren<ToggleIndicator>();
        for (int page = 0; !IsPressable("AwakenButton"); page++)
        {
            if (page >= pages.Count)
                throw new StepFailure($"No page of the {pattern} dragons can be awakened.");
            _player.TapAt(Sight.Look(pages[page].Node)!.Area.Centre);
            _player.Glance(() => IsPressable("AwakenButton"), 3);
        }

        _player.Tap("AwakenButton");
        PlayRealm();
    }

    /// <summary>From a dragon's awakening to the collection that it returns to.</summary>
    void PlayRealm()
    {
        Await("EssenceCounter", Patience);
        _player.AutoplayRealm();
        Await("ShareButton", Patience);
        _player.Tap("ContinueButton");
        Await("Essence Collected", Patience);
        _player.Glance(() => IsPressable("ContinueButton"), Patience);
        _player.Tap("ContinueButton");
        state.Count("realm run");
        if (_player.Glance(() => (_player.Sees("Popup_UnlockMyPond") && !IsUnlockNews) || IsPressable("AwakenButton"), Patience) && _player.Sees("Popup_UnlockMyPond") && !IsUnlockNews)
            PlaceFirstDecoration();
    }

    /// <summary>The popup that opens the personal pond leads there with a free decoration in hand.</summary>
    void PlaceFirstDecoration()
    {
        Await("You have now unlocked 'My Pond'", Patience);
        _player.Tap("ContinueButton");
        _player.Tap("ConfirmButton");
        _player.UntilNot("EditPanel", Patience);
        state.Count("my pond unlocked");
        LookRound();
    }

    void LookRound()
    {
        _player.Run(5);
        state.Count("my pond");
    }

    void VisitMyPond()
    {
        GoToMenu();
        Open("MyPondButton");
        if (Navigator.activeScreen is PopupUnlockMyPond)
            PlaceFirstDecoration();
        else
            LookRound();
    }

    void Hatch()
    {
        GoToMenu();
        Open("EggsButton");
        int ready = Record.EggList.Index().First(egg => egg.Item.ClientSecondsRemainingUntilHatch <= 0).Index;
        _player.Tap("EggRow" + (ready + 1));
        _player.HatchAsShown("HatchButton");
        state.Count("hatching");
    }

    void Ascend()
    {
        int fid = PondClass.Obj.Fish!.Genetics.Fid;
        state.Count("ascension");
        if (state.FirstAscension is null)
        {
            state.FirstAscension = Now;
        }
        else if (state.SecondAscension is null)
        {
            state.SecondAscension = Now;
            state.SecondKoi = Now - state.FirstSwim.GetValueOrDefault(fid, Now);
        }

        Await("ShareButton", 60);
        _player.Tap("ContinueButton");
        Await("Your koi has ascended to a dragon.", Patience);
        // Only a first dragon is awakened straight away.
        if (_player.Glance(() => _player.Sees("Awaken"), 3))
        {
            _player.Tap("Awaken");
            PlayRealm();
        }
        else
        {
            _player.Tap("ContinueButton");
        }

        // What the dragon's pattern unlocked is announced first. A collector's pattern asks about the shop, or leads on to
        // a decoration, whose Continue leads to the personal pond.
        for (double end = Now + Patience; !IsPressable("AwakenButton");)
        {
            if (Now >= end)
                throw new StepFailure("\"AwakenButton\" did not show after the ascension.");
            if (Navigator.activeScreen is PopupUnlockMyPond && IsPressable("ContinueButton"))
            {
                _player.Tap("ContinueButton");
                _player.Glance(() => Navigator.activeScreen is ScreenVaelPondClass && !Navigator.IsInTransition, Patience);
                LookRound();
                // The decoration comes in hand, to be bought or put back.
                if (_player.Glance(() => _player.Sees("EditPanel"), 5))
                {
                    _player.Tap(Loc.T("Cancel", "IDS_CANCEL"));
                    _player.UntilNot("EditPanel", Patience);
                }

                break;
            }

            if (IsPressable("NoButton"))
                _player.Tap("NoButton");
            else if (Navigator.activeScreen is PopupUnlockCollectorsPatternClass && IsPressable("ContinueButton"))
                _player.Tap("ContinueButton");
            else if (!Answer(OpenAlert))
                _player.Glance(() => IsPressable("AwakenButton") || IsPressable("NoButton") || IsPressable("ContinueButton") || OpenAlert is not null, 1);
        }

        BackToPond();
    }

    /// <summary>Plays until the text shows, and says no to any question on the way, such as whether to go to the shop.</summary>
    void Await(string text, double seconds = Patience)
    {
        double end = Now + seconds;
        AlertClass? Aside() => OpenAlert is { } alert && !alert.Node.Tree().Any(node => node.Name == text || node.Get<Label>()?.PlainText.Contains(text) == true)
            ? alert
            : null;

        while (!_player.Sees(text))
        {
            if (Now >= end)
                throw new StepFailure($"\"{text}\" did not show within {seconds} s.");
            if (IsPressable("NoButton"))
                _player.Tap("NoButton");
            else if (!Answer(Aside()))
                _player.Glance(() => _player.Sees(text) || Aside() is not null || IsPressable("NoButton"), Math.Max(0.1, end - Now));
        }
    }

    /// <summary>News of a decoration or a collector's pattern that a reward unlocked, which the player reads and passes.</summary>
    bool IsUnlockNews => Navigator.activeScreen is PopupUnlockCollectorsPatternClass
        || (Navigator.activeScreen is PopupUnlockMyPond && _player.Sees(Loc.T("You have unlocked a new decoration.", "IDS_UNLOCKED_NEW_DECORATION")));

    /// <summary>Takes the way that stays on the path: "No" or "Ok" where there is one, or else the first button.</summary>
    bool Answer(AlertClass? alert)
    {
        var buttons = alert?.Node.GetAllInChildren<Button>().Select(button => Sight.Look(button.Node)).OfType<Seen>().Where(seen => seen.IsPressable).ToList();
        if (buttons is not [var first, ..])
            return false;

        string[] calm = [Loc.T("No", "IDS_NO"), Loc.T("Ok", "IDS_OK")];
        var answer = buttons.Find(seen => seen.Node.GetAllInChildren<Label>().Exists(label => calm.Contains(label.PlainText))) ?? first;
        _player.TapAt(answer.Area.Centre);
        _player.Glance(() => OpenAlert != alert, 5);
        return true;
    }

    /// <summary>Presses a button that leads to another screen, and waits for that to arrive.</summary>
    void Open(string button)
    {
        _player.RunUntil(() => !Navigator.IsInTransition);
        var top = Navigator.activeScreen;
        _player.Tap(button);
        if (!_player.Glance(() => Navigator.activeScreen != top && !Navigator.IsInTransition, Patience))
            throw new StepFailure($"\"{button}\" led nowhere.");
    }

    bool CanClaimQuest() => Navigator.activeScreen is PopupLevelUnlockClass && ClaimableQuest() is not null;

    // The quests lie under the recipes, out of sight until the list is wheeled down to them. The panels of quests
    // not yet done have a claim button too, a disabled one.
    int? ClaimableQuest() => Enumerable.Range(1, 4).Cast<int?>().FirstOrDefault(place =>
        Sight.Named(_player.Stage, $"ClaimQuest{place}").Any(node => node.GetInParents<IPressHandler>() is not Selectable { IsInteractable: false }));

    void ClaimQuest()
    {
        int place = ClaimableQuest()!.Value;

        // A craft that finishes a quest closes its popup soon after; the player opens it again to claim.
        _player.Glance(() => Navigator.activeScreen is not PopupLevelUnlockClass, 4);
        if (Navigator.activeScreen is not PopupLevelUnlockClass)
        {
            _player.Tap("GemButton");
            _player.Glance(() => Navigator.activeScreen is PopupLevelUnlockClass && !Navigator.IsInTransition, Patience);
        }

        _player.ScrollTo($"Quest{place}");
        _player.Tap($"ClaimQuest{place}");
        Await("Daily Quest Reward", Patience);
        _player.Tap("Ok");
        state.Count("quest");
        if (Navigator.activeScreen is PopupLevelUnlockClass)
        {
            _player.Tap("close");
            _player.Glance(() => Navigator.activeScreen is not PopupLevelUnlockClass && !Navigator.IsInTransition, Patience);
        }
    }

    bool IsPressable(string name) => Sight.Find(_player.Stage, name).Exists(seen => seen.IsPressable);
}
