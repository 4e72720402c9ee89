namespace Pellumar.Game.Pond;

public sealed partial class PondClass
{
    readonly BabyShoal _babyFish = new();
    YieldEggAnimationClass _eggToFishAnimation = null!;
    EggDataClass? _eggToHatch;
    EggClass? _egg;

    public delegate void OnEggHatchedHandler(int inPatternId);

    /// <summary>A baby has hatched in the pond. The first koi does not count.</summary>
    public static event OnEggHatchedHandler? OnEggHatched;

    /// <summary>The pond holds one egg: setting another destroys the last.</summary>
    public EggClass? Egg
    {
        get => _egg;
        set
        {
            if (value != _egg)
            {
                _egg?.Node.Destroy();
                _egg = value;
            }
        }
    }

    /// <summary>From the start of an egg's countdown to the end of the burst that its baby comes out of.</summary>
    public bool IsHatchingAnEgg => _egg is { IsHatching: true } || _eggToFishAnimation.IsPlaying;

    /// <summary>The running pond holds a hatching egg or a hatchling that has yet to show what it did to the collection.</summary>
    public bool WillShowACollectionEvent
    {
        get
        {
            if (Paused || !Node.IsActiveInHierarchy)
            {
                return false;
            }

            bool found = _egg is { Mode: EggClass.EggMode.HATCH_TO_FISH, EggCollectionEventType: not GameDataClass.COLLECTION_NONE };
            for (int i = 0; i < _babyFish.Count && !found; i++)
            {
                found = _babyFish[i].HasCollectionEventToShow;
            }

            return found;
        }
    }

    /// <summary>An egg from the list, to be hatched when the pond next comes up.</summary>
    public EggDataClass? EggToHatch { set => _eggToHatch = value; }

    /// <summary>Shows an egg that was laid while the pond was away.</summary>
    public void CheckForEggAfterTransitionCompletes(ScreenNavigator.Direction direction, ScreenPanelBaseClass.Mode mode)
    {
        // A mating that is still under way shows its egg itself.
        if (Record.NewEgg is { } egg && !IsMating)
        {
            LaunchEgg(egg, EggClass.EggMode.INCUBATING);
            GameController.GetPopup<PopupNewEggClass>().Show();
        }
    }

    /// <summary>The egg's countdown is over.</summary>
    public void CompleteEggToFishSequence()
    {
        if (Egg is not { Mode: EggClass.EggMode.GAME_INTRO_SEQUENCE or EggClass.EggMode.HATCH_TO_FISH } egg || _eggToFishAnimation.IsPlaying)
        {
            return;
        }

        if (egg.Mode == EggClass.EggMode.GAME_INTRO_SEQUENCE && Record.CurrentPondFish is { } firstKoi)
        {
            egg.Hatch(firstKoi);
        }

        Trace("StartEggToFishAnimation", Common.LOG_GAME_BREEDING);
        AudioClass.MusicPlay(AudioClass.HATCH_START);
        if (egg.Id >= 0)
        {
            AudioClass.Play("Vael_SFX_Hatch");
        }

        RingGauge.Hide(FullScreenCircularGaugeClass.GaugeType.HATCHING);
        _eggToFishAnimation.Node.SetParent(Environment);
        _eggToFishAnimation.Easy.SetXY(egg.x, egg.y);
        _eggToFishAnimation.Play();
    }

    public void FadeToDestroyEgg()
    {
        if (_egg is null)
        {
            return;
        }

        _egg.FadeToDestroy();
        RingGauge.Hide(FullScreenCircularGaugeClass.GaugeType.HATCHING);
        _egg = null;
    }

    void LaunchEgg(EggDataClass data, EggClass.EggMode mode) => EggClass.MakeInPond(data, mode).LaunchNewEgg(this, null, null);

    void EggToFishAnimationMidPoint(object? sender, EventArgs e)
    {
        // A fresh run or an ascension may have taken the egg away since the animation began.
        if (Egg is not { } egg)
        {
            return;
        }

        if (egg.Genetics is { } hatchling)
        {
            HatchInstantly(egg, hatchling);
        }
        else
        {
            GameClass.HandleError("EggToFishAnimationMidPoint - the _egg has null Genetics", false);
        }
    }

    void HatchInstantly(EggClass egg, GeneticsClass hatchling)
    {
        Trace("HatchInstantly", Common.LOG_GAME_BREEDING);
        if (egg.Id < 0)
        {
            DropKoi(DEBUG_ASSIGN_FISH_NULL_HATCH_INSTANTLY);
            MakePlayerKoi(hatchling);

            // The pond began with no koi, and so with all the prey that its level could ask for: from now on, the koi's own.
            PreyManager.UpdateAvailablePrey(hatchling.PortalLevel);
            OnPondActivated();
            GemCraftingButtonController.GameplayVisible = true;
        }
        else
        {
            HatchBaby(egg, hatchling);
        }

        Header.InitialiseGauges();
        Egg = null;
    }

    void HatchBaby(EggClass egg, GeneticsClass hatchling)
    {
        var baby = MakeKoi<BabyFishClass>();
        baby.Initialise(hatchling, egg.x, egg.y, Common.HALF_PI);
        _babyFish.Add(baby);
        if (egg.EggCollectionEventType != GameDataClass.COLLECTION_NONE)
        {
            baby.SetShowCollectionEvent(egg.EggCollectionEventType);
        }

        OnEggHatched?.Invoke(hatchling.SkinPatternIndex);
    }

    void EggToFishAnimationCompleteCallback(object? sender, EventArgs e)
    {
        _eggToFishAnimation.Node.SetParent(null);
        AudioClass.MusicPlay(AudioClass.HATCH_END);
        if (Fish is not null && !IsAscending)
        {
            Header.Show(false);
        }
    }
}
