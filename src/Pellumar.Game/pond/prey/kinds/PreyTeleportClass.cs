/*
 * Steps through three phases, Resting, Charging and Away, on one countdown. UpdateStatus advances
 * the wave that sways it and then TeleportBehaviour, which changes phase when the countdown is at
 * zero. Only leaving Resting needs an alarm; once charging, it goes through with the jump even if
 * the koi leaves. Charging takes away its turn rate, Away also its edibility, and reappearing
 * gives both back. The wave and the durations come from the first one initialised and are shared
 * until a game reset.
 */
namespace Pellumar.Game.Pond;

/// <summary>When alarmed it charges for a moment, vanishes, and turns up elsewhere in the view; then it has to rest.</summary>
public sealed class PreyTeleportClass : PreyBaseClass
{
    public const string ChargeTrigger = "charge";
    public const string DisappearTrigger = "disappear";
    public const string AppearTrigger = "appear";

    const float MultiplierForMinDistFromFish = 2f;
    const float MultiplierForMaxDistFromFish = 5f;

    static Habits? _habits;

    Animator _animator = null!;
    Phase _phase;
    float _secondsLeftInPhase;
    float _timerForWaveMotion;
    float _originalTurnRate;

    static PreyTeleportClass() => GameStatics.OnReset(() => _habits = null);

    enum Phase { Resting, Charging, Away }

    public required ParticleSystem teleportTrailParticleSys { get; init; }
    public required ParticleSystem teleportChargingLoopParticleSys { get; init; }
    public required ParticleSystem teleportDisappearanceParticleSys { get; init; }
    public required ParticleSystem teleportReappearanceParticleSys { get; init; }

    public override void Initialise(PondClass inPond, int inType, JsonView inData)
    {
        base.Initialise(inPond, inType, inData);
        scaleXY = 0.5f;
        _animator = Node.Get<Animator>()!;
        _habits ??= new Habits(
            WaveMotion.Read(inData),
            inData["teleport_cooldown_duration"].AsFloat,
            inData["teleport_cast_duration"].AsFloat,
            inData["teleport_reappearance_duration"].AsFloat);
    }

    protected override void UpdateStatus(float inElapsedSeconds)
    {
        // The countdown stands still while the node is inactive.
        if (Node.Active)
        {
            _vectorToTurnAdditional.Set(_habits!.Wave.Advance(ref _timerForWaveMotion, inElapsedSeconds, _v));
            // Runs ahead of the base update, so the phase is judged by the status left from
            // before.
            TeleportBehaviour(inElapsedSeconds, _habits);
        }
        base.UpdateStatus(inElapsedSeconds);
    }

    /// <summary>
    /// A coin toss picks the side, whatever the widths: below minExclude or above maxExclude.
    /// </summary>
    static float GetRandomValueWithinRangeExcludingInnerRange(float minInclude, float maxInclude, float minExclude, float maxExclude) =>
        Rng.Value > 0.5f ? Rng.Range(minInclude, minExclude) : Rng.Range(maxExclude, maxInclude);

    /// <summary>
    /// Finds a coordinate away from both the fish and the edges of the view. The margin is a fifth,
    /// and the clearance a half, of the distance from viewMin to the fish. For a view from 0 to 200
    /// with the fish at 100, they are 20 and 50, so the result lies in 20 to 50 or 150 to 180.
    /// </summary>
    static float ClearOfFish(float viewMin, float viewMax, float fish)
    {
        float room = MathF.Abs(viewMin - fish);
        var (margin, clearance) = (room / MultiplierForMaxDistFromFish, room / MultiplierForMinDistFromFish);
        return GetRandomValueWithinRangeExcludingInnerRange(viewMin + margin, viewMax - margin, fish - clearance, fish + clearance);
    }

    Vector2 GetTeleportLocation()
    {
        var view = _pond.PondCamera;
        return new Vector2(ClearOfFish(view.minX, view.maxX, _cachedFishPosition.x), ClearOfFish(view.minY, view.maxY, _cachedFishPosition.y));
    }

    void TeleportBehaviour(float inElapsedSeconds, Habits habits)
    {
        // Stops at zero, where a new fish also begins, so it can charge at its first alarm. Time
        // beyond the end of a phase is not carried into the next.
        _secondsLeftInPhase = MathF.Max(0f, _secondsLeftInPhase - inElapsedSeconds);
        if (_secondsLeftInPhase > 0f)
            return;

        switch (_phase)
        {
            // A calm fish whose rest is over matches no case; it stays ready, with the countdown
            // at zero.
            case Phase.Resting when _status != NORMAL:
                (_phase, _secondsLeftInPhase) = (Phase.Charging, habits.CastSeconds);
                SetChargingTeleportBehaviour();
                break;
            case Phase.Charging:
                (_phase, _secondsLeftInPhase) = (Phase.Away, habits.AwaySeconds);
                SetTeleportBehaviour();
                break;
            case Phase.Away:
                (_phase, _secondsLeftInPhase) = (Phase.Resting, habits.CooldownSeconds);
                SetPostTeleportBehaviour();
                break;
        }
    }

    void SetChargingTeleportBehaviour()
    {
        teleportChargingLoopParticleSys.Play();
        teleportTrailParticleSys.Play();
        // Must be read before it is zeroed; SetPostTeleportBehaviour puts it back. The phases keep
        // the two calls in turn, so the zero is not saved by a second charge.
        _originalTurnRate = _attributes.RawAttributes.turn_rate;
        _attributes.RawAttributes.turn_rate = 0f;
        _animator.SetTrigger(ChargeTrigger);
    }

    void SetTeleportBehaviour()
    {
        _animator.SetTrigger(DisappearTrigger);
        teleportChargingLoopParticleSys.Stop();
        teleportDisappearanceParticleSys.Play();
        // A sticky riding on it drops off at its own next status update, instead of being carried
        // along by the jump.
        AllowToStickOn = false;
        MakeMeEdible(false);
    }

    void SetPostTeleportBehaviour()
    {
        var place = GetTeleportLocation();
        // Moved before the effect and the trigger, so that it appears at the new place and not the
        // old.
        SetPosition(place.X, place.Y);
        teleportReappearanceParticleSys.Play();
        _animator.SetTrigger(AppearTrigger);
        _attributes.RawAttributes.turn_rate = _originalTurnRate;
        AllowToStickOn = true;
        MakeMeEdible(true);
    }

    sealed record Habits(WaveMotion Wave, float CooldownSeconds, float CastSeconds, float AwaySeconds);
}
