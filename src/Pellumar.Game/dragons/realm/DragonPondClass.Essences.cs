namespace Pellumar.Game.Dragons;

public sealed partial class DragonPondClass
{
    const int UsualFewest = 12;
    const int UsualMost = 18;
    const float ScatterReach = 900f;
    const float ShortestFlight = 1.3f;
    const float LongestFlight = 2f;
    const float DragonFadeSeconds = 5f;
    const float FinalLineWidth = 10f;

    // The first essence lands in a box above the place where the player takes over, in shares of the view.
    const float FIRST_ESSENCE_SPAWN_SCREEN_WIDTH_LOWER_BOUNDS_PERCENTAGE = 0.4f;
    const float FIRST_ESSENCE_SPAWN_SCREEN_WIDTH_UPPER_BOUNDS_PERCENTAGE = 0.4f;
    const float FIRST_ESSENCE_SPAWN_SCREEN_HEIGHT_UPPER_BOUNDS_PERCENTAGE = 0.1f;
    const float FIRST_ESSENCE_SPAWN_SCREEN_HEIGHT_LOWER_BOUNDS_PERCENTAGE = 0.4f;

    static readonly Vector2 DRAGON_ON_GAIN_CONTROL_START_V2 = new(0f, -230f);
    static readonly Curve _essenceDisperseCurve = new(new Keyframe(0f, 0f, 0f, 2.4f), new Keyframe(1f, 1f));

    static int _minEssenceCount = UsualFewest;
    static int _maxEssenceCount = UsualMost;

    public int NumTotalEssences { get; private set; }

    /// <summary>Those that have reached the counter.</summary>
    public int NumCollectedEssences { get; private set; }

    /// <summary>A run has at least the first count, and fewer than the second unless they are equal.</summary>
    public static void SetDragonRealmMinMaxEssenceCounts(int inMin, int inMax)
    {
        if (inMin > 0 && inMax >= inMin)
            (_minEssenceCount, _maxEssenceCount) = (inMin, inMax);
    }

    /// <summary>Scatters the essences, the first where the player is sure to see it, and hands over the dragon.</summary>
    public void DisperseEssences()
    {
        // A reload may have ended the run while the cutscene played on.
        if (_playerDragon is null)
            return;

        var view = _dragonPondCamera.View.Size;
        Essence.ResetAndSpawn(
            NumTotalEssences, RealmTemplates.Essence, _essenceHolder, DragonPondCameraTarget,
            DRAGON_ON_GAIN_CONTROL_START_V2
                + view * new Vector2(-FIRST_ESSENCE_SPAWN_SCREEN_WIDTH_LOWER_BOUNDS_PERCENTAGE, FIRST_ESSENCE_SPAWN_SCREEN_HEIGHT_LOWER_BOUNDS_PERCENTAGE),
            DRAGON_ON_GAIN_CONTROL_START_V2
                + view * new Vector2(FIRST_ESSENCE_SPAWN_SCREEN_WIDTH_UPPER_BOUNDS_PERCENTAGE, FIRST_ESSENCE_SPAWN_SCREEN_HEIGHT_UPPER_BOUNDS_PERCENTAGE),
            ScatterReach, _essenceDisperseCurve, ShortestFlight, LongestFlight);
        FollowTouch();
        _camMoveMode = CameraMovementMode.JUST_ENTERED_POND_FOLLOW;
    }

    void CollectedEssenceHandler()
    {
        NumCollectedEssences++;
        AudioClass.Play("Vael_SFX_Essence_Collected");
        _essenceCounterTargetImage.SetTrigger(EssenceHeaderCounter.Pulse);
        if (NumCollectedEssences != NumTotalEssences || _playerDragon is null)
            return;

        var body = _playerDragon.Node.Get<DragonAnimationClass>()!;
        body.StopEmittingTrailParticles();
        body.DisableTrailRenderer();
        new Tween(_playerDragon, DragonFadeSeconds, Common.Transitions.LINEAR, resumeOnEnable: true).fadeTo(0f).Activate();
        _spaceDistortionField.Node.Active = false;
        ConstellationManager.TweenLineWidth(FinalLineWidth);
        StartZoomOut();
        DragonClickTap.Hide();
        IgnoreTouch();
    }
}
