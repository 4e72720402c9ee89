namespace Pellumar.Game.Pond;

/// <summary>One egg, in the pond or on a screen. In the pond it also counts down to its hatching. <see cref="EggTemplate"/> builds it.</summary>
public sealed partial class EggClass : EasyBehaviour
{
    public const float IN_POND_EGG_SCALE = 0.58f;

    const float FadeSeconds = 0.5f;
    const float HatchSeconds = 8f;
    const float IntroHatchSeconds = 10f;

    float _alpha;
    float _fadeDirection;
    float _eggToFishAnimationTime;
    bool _hatchRequestPrepared;
    bool _requestingRetry;

    public enum EggMode { UI, GAME_INTRO_SEQUENCE, HATCH_TO_FISH, INCUBATING }

    public EggDataClass Data { get; private set; } = null!;
    public EggMode Mode { get; private set; }
    public int Id => Data.Egid;

    /// <summary>The hatchling, once it is known.</summary>
    public GeneticsClass? Genetics { get; private set; }

    /// <summary>What the hatchling did to the collection: one of the record's COLLECTION_ values.</summary>
    public int EggCollectionEventType { get; set; }

    public bool IsHatching => Mode is EggMode.GAME_INTRO_SEQUENCE or EggMode.HATCH_TO_FISH;

    /// <summary>Runs on past 1.</summary>
    public float HatchingAnimationCompleteFactor => _eggToFishAnimationTime / (PondClass.Obj.Fish is null ? IntroHatchSeconds : HatchSeconds);

    public override float alpha
    {
        get => _alpha;
        set
        {
            _alpha = Maths.Clamp01(value);
            foreach (var part in Parts)
                part.Alpha = _alpha;
        }
    }

    /// <summary>An invisible egg of the pond's size, ready for <see cref="LaunchNewEgg"/>.</summary>
    public static EggClass MakeInPond(EggDataClass inEggData, EggMode inEggMode)
    {
        var egg = TemplateInstantiator.Obj.MakeEggForScene().Get<EggClass>()!;
        egg.scaleXY = IN_POND_EGG_SCALE;
        egg.Initialise(inEggData, inEggMode);
        return egg;
    }

    /// <summary>Leaves the egg invisible. It may be called again, with another egg or mode.</summary>
    public void Initialise(EggDataClass inEggData, EggMode inEggMode)
    {
        (Data, Mode) = (inEggData, inEggMode);
        UpdateEggCenterStatus(0f);
        ResetWobble();
        alpha = 0f;
    }

    public void FrameUpdate()
    {
        if (!IsLive)
            return;

        Wobble(Time.Delta);
        if (IsHatching)
            EggToFishModeFrameUpdate(MathF.Min(Time.UnscaledDelta, Time.Delta));
        else if (Mode == EggMode.INCUBATING)
            UpdateEggCenterStatus(Data.PercentageOfIncubationComplete);
    }

    /// <summary>Puts the egg where the camera is looking, or a little below the koi when it has no parents about.</summary>
    public void LaunchNewEgg(PondClass inPond, FishControlClass? inParent1, FishControlClass? inParent2)
    {
        Node.SetParent(PondClass.GetHolder(PondClass.eHolder.OtherFish));
        z = 1f;
        inPond.Egg = this;
        var place = inPond.PondCameraTarget;
        SetXY(place.x, inParent1 is null || inParent2 is null ? place.y - 20f : place.y);

        if (IsHatching)
        {
            var gauge = inPond.RingGauge;
            gauge.Value = 0f;
            gauge.Show(FullScreenCircularGaugeClass.GaugeType.HATCHING);
            gauge.FollowCamera = false;
            gauge.Node.XY = Node.XY - inPond.PondCamera.Center;
        }

        alpha = 0f;
        _fadeDirection = 1f;
    }

    public void Hatch(GeneticsClass? inGenetics) => Genetics = inGenetics;

    public void RetryEggHatchHandler()
    {
        PondClass.Paused = false;
        _eggToFishAnimationTime = 0f;
        _requestingRetry = false;
    }

    public void FadeToDestroy() => _fadeDirection = -1f;

    protected override void OnFrame()
    {
        if (_fadeDirection == 0f)
            return;

        alpha += _fadeDirection * Time.Delta / FadeSeconds;
        if (_fadeDirection < 0f && alpha == 0f)
            Node.Destroy();
        else if (_fadeDirection > 0f && alpha == 1f)
            _fadeDirection = 0f;
    }

    void EggToFishModeFrameUpdate(float seconds)
    {
        if (!PondClass.Paused)
            _eggToFishAnimationTime += seconds;
        UpdateEggCenterStatus(HatchingAnimationCompleteFactor);
        if (HatchingAnimationCompleteFactor < 1f)
            return;

        if (Mode == EggMode.GAME_INTRO_SEQUENCE || Genetics is not null)
            CompleteHatch();
        else if (!_requestingRetry)
            AskToRetry();
    }

    void CompleteHatch()
    {
        if (_hatchRequestPrepared)
            return;
        _hatchRequestPrepared = true;
        PondClass.Obj.CompleteEggToFishSequence();
    }

    void AskToRetry()
    {
        PondClass.Paused = true;
        _requestingRetry = true;

        // The hatchling may be long in coming, so the header comes back and with it the way to the menu. The egg waits
        // in the pond, and hatches there once the server has sent its koi.
        if (Mode == EggMode.HATCH_TO_FISH && PondClass.Obj.Fish is not null)
            PondClass.Obj.Header.Show(false);
        AlertManager.ShowAlert(
            Loc.T("Cannot connect to game server. Please check your internet connection and retry.", "IDS_CONNECTION_RETRY"),
            Loc.T("Connection failed", "IDS_CONNECTION_FAILED"),
            AlertClass.Type.ALERT_INFO,
            new ButtonSpecifier(Loc.T("Retry", "IDS_RETRY"), RetryEggHatchHandler));
    }
}
