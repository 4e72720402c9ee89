/*
 * Moves the pond on by the pond time that has passed since the last frame. FrameUpdate checks that
 * the pond can run and, in release mode, reports errors instead of passing them on;
 * FrameUpdate_Call then steps cutscene, fish, eggs, prey, camera and water in that order. At a
 * slower beat it calls PondTickHandler for prey, departures and hints. A paused clock yields zero
 * milliseconds, so a pause ends the step early unless it is forced. PreyManager and this code
 * share _eaten, which is filled and emptied within one frame.
 */
namespace Pellumar.Game.Pond;

public sealed partial class PondClass
{
    const int PondTickMilliseconds = PondPrey.TickMilliseconds;
    const int BiteSounds = 6;

    /// <summary>Partners and babies that are this many views from the camera have left.</summary>
    const float FarViews = 1.2f;

    /// <summary>
    /// The sounds are named "1" to "6".
    /// </summary>
    static readonly string[] BiteSoundNames = [.. Enumerable.Range(1, BiteSounds).Select(number => number.ToString())];

    /// <summary>
    /// Reused each frame to hand over the prey caught in it. A null slot is free.
    /// </summary>
    readonly List<PreyBaseClass?> _eaten = [null, null, null, null, null, null];
    readonly FrameRateProbe _frameRateProbe = new();
    readonly Vec2 _origin = new();
    /// <summary>
    /// Zero stands for no frame yet, which makes the first step zero milliseconds long instead of
    /// the whole age of the clock.
    /// </summary>
    int _lastUpdateTick;
    int _lastPondTimerTick;

    public PondViewportClass PondCamera { get; private set; } = null!;

    /// <summary>
    /// The introduction holds the view at the centre. After it the mating wheel goes before the
    /// koi, and the centre serves when there is neither.
    /// </summary>
    public Vec2 PondCameraTarget => IsIntroduction ? Origin : _matingWheel?.Position ?? _fish1?.Position ?? Origin;

    // Whoever is handed a vector may move it.
    Vec2 Origin => _origin.Set(0f, 0f);

    /// <summary>A forced step runs although no pond time has passed, to bring the view up to date.</summary>
    public void FrameUpdate(bool inForceUpdate)
    {
        if (!IsLive || !_loaded)
        {
            return;
        }

        if (_fish1 is null)
        {
            // The check fails anew on each frame, hence the report that is made once.
            ReportOnce($"PondClass::FrameUpdate Error found! _loaded = True, _fish1 = null _debugFish1Sequence = {_debugFish1Sequence}");
            return;
        }

        try
        {
            // An error gives up the rest of this frame only. The last tick has been stored by
            // then, so the next frame does not repeat the lost time.
            FrameUpdate_Call(inForceUpdate);
        }
        catch (Exception error) when (DeviceDetailsClass.InReleaseMode)
        {
            GameClass.HandleError($"[catch PondClass::FrameUpdate] Error {error.GetType()}, {error.Message}, {error.StackTrace}", false);
        }
    }

    public void FrameUpdate_Call(bool inForceUpdate)
    {
        OrbClass.FrameUpdate();
        int now = GetCurrentTime();
        // With a last tick of 5000 and a clock at 5016 the step is 16 milliseconds, or 0.016
        // seconds.
        int milliseconds = _lastUpdateTick == 0 ? 0 : now - _lastUpdateTick;
        _lastUpdateTick = now;
        if (!Paused)
        {
            _frameRateProbe.Count(milliseconds);
            FollowPointer();
        }

        if (milliseconds == 0 && !inForceUpdate)
        {
            return;
        }

        // Read once before the cutscene is stepped, so that the whole frame goes by one answer
        // even if the step changes it.
        bool ascending = IsAscending;
        float seconds = milliseconds / 1000f;
        _activeCutscene?.FrameUpdate(seconds, now);
        FrameUpdate_UpdateTheFish(seconds, now);
        FrameUpdate_UpdateTheDamageFrame(seconds, ascending);
        if (!ascending)
        {
            UpdateEggAndBabies(seconds, now);
        }

        if (_gemPortalProximityCheckStarted)
        {
            GemPortalProximityCheck();
        }

        // The next beat counts from this frame, not from the moment it was due. After a long frame
        // there is one tick, and missed ones are not made up.
        if (now > _lastPondTimerTick + PondTickMilliseconds)
        {
            _lastPondTimerTick = now;
            PondTickHandler();
        }

        if (!ascending)
        {
            FrameUpdate_UpdateThePreyManagerAndEat(seconds, now);
        }

        ClickTap.FrameUpdate(now);
        // Follows the fish update, so the camera aims at this frame's position and does not trail
        // one frame behind.
        PondCamera.FrameUpdate(PondCameraTarget, seconds);
        Water.FrameUpdate(seconds, now);
        UpdateRingGauge();
        DecorationManager.PondUpdate(seconds, now, Fish?.Position ?? Origin);
        _treasureManager?.FrameUpdate(seconds, now);
    }

    public void PondTickHandler()
    {
        if (Fish is not null)
        {
            PreyManager.UpdatePreyTick();
        }

        // The parents leave by themselves, when their egg hatches.
        if (PartnerFish is { State: not PartnerFishClass.eAPPROACH } partner && _matingWheel is null && !IsIntroduction && IsFar(partner))
        {
            RemovePartnerFish();
        }

        _babyFish.RemoveWhere(static baby => Obj.IsFar(baby));
        ShowDueHint();
    }

    /// <summary>
    /// One axis is enough. With a Width of 1000, a swimmer 1201 units to the side is far even if it
    /// is level with the camera.
    /// </summary>
    bool IsFar(MovingObject swimmer) =>
        MathF.Abs(PondCamera.Center.x - swimmer.x) > FarViews * Width || MathF.Abs(PondCamera.Center.y - swimmer.y) > FarViews * Height;

    void FrameUpdate_UpdateTheFish(float seconds, int now)
    {
        if (_activeCutscene is { AllowFishUpdate: false })
        {
            return;
        }

        // The turning wheel takes the place of the separate fish updates. Once mating has stopped,
        // the fish are stepped by one of the branches below.
        if (_matingWheel is { MatingStopped: false } wheel)
        {
            wheel.FrameUpdate(seconds, now);
        }
        else if (Fish is { } fish)
        {
            fish.FrameUpdate(seconds, now, _mouseButtonState, Destination, _preyTouched);
            UpdatePartner(fish, seconds, now);
        }
        else
        {
            // The parents make for the middle until they have laid their egg.
            _fish1?.RemoteFrameUpdate(seconds, now, Egg is null ? Origin : null, false, OwnSpeed);
            PartnerFish?.RemoteFrameUpdate(seconds, now, Egg is null ? Origin : null, false, OwnSpeed);
        }
    }

    void UpdateEggAndBabies(float seconds, int now)
    {
        if (Egg is { IsLive: true } egg)
        {
            egg.FrameUpdate();
            RingGauge.Value = egg.HatchingAnimationCompleteFactor;
        }

        for (int i = 0; i < _babyFish.Count; i++)
        {
            _babyFish[i].RemoteFrameUpdate(seconds, now, null, false, OwnSpeed);
        }
    }

    void FrameUpdate_UpdateThePreyManagerAndEat(float seconds, int now)
    {
        PreyManager.FrameUpdate(seconds, now, Fish, _eaten);
        // Testing the first slot gives one bite sound a frame, however many prey were caught.
        if (_eaten[0] is not null)
        {
            AudioClass.Play(BiteSoundNames[Rng.Range(0, BiteSounds)]);
        }

        for (int slot = _eaten.Count - 1; slot >= 0; slot--)
        {
            if (_eaten[slot] is { } prey)
            {
                // Emptied before the koi eats, so that no prey is left in the list to be eaten
                // again next frame.
                _eaten[slot] = null;
                ResetFishDestinationIfOnPrey(prey);
                Fish?.Eat(prey);
            }
        }

        KeepMarkerOnTouchedPrey();
    }

    void UpdateRingGauge()
    {
        var gauge = RingGauge;
        if (gauge.IsLive && gauge.FollowCamera)
        {
            gauge.SetXY(0f, 0f);
        }
        else if (gauge.IsLive && Egg is { } egg)
        {
            // The gauge is placed relative to the camera: an egg at 300 with the camera at 250
            // puts it at 50.
            gauge.SetXY(egg.x - PondCamera.Center.x, egg.y - PondCamera.Center.y);
        }

        gauge.FrameUpdate();
    }
}
