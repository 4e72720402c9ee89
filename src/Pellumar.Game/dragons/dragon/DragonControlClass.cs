/*
 * Moves one dragon around the realm and keeps its body in step. Initialise must run first, since
 * it supplies the genetics and the animation that the frame methods use. Each frame then turns the
 * heading toward a goal, sets the speed and moves the position before the body is posed.
 * FrameUpdate gains speed or coasts, while RemoteFrameUpdate takes on a given speed at once.
 * Heading and velocity are kept apart, so a coasting dragon can face one way and slide another.
 */
namespace Pellumar.Game.Dragons;

/// <summary>The motion of a dragon in the realm. Its body is the <see cref="DragonAnimationClass"/> beside it.</summary>
public class DragonControlClass : MovingObject
{
    public const float MIN_SPEED = 3f;

    /// <summary>The speed at which a dragon turns and swims with all its strength.</summary>
    public const float FullSpeed = 155f;

    const float Acceleration = 50f;
    const float Drag = 1.2f;
    const float LungeSpeed = 300f;
    const float LungeCone = MathF.PI / 5f;

    readonly Vec2 _controlVector = new(1f, 0f);
    readonly Vec2 _steerVector = new(1f, 0f);
    readonly Vec2 _vectorToPrey = new();
    GeneticsClass _genetics = null!;
    DragonAnimationClass _animation = null!;

    public GeneticsClass Genetics => _genetics;
    public int Level => _genetics?.Level ?? 0;
    public string DisplayName => _genetics?.DisplayName ?? "";
    public Vec2 SteerVector => _steerVector;
    public float DragonHeadRotation => Maths.Repeat(_animation.GetBones()[0].Rotation, 360f) + 90f;

    /// <summary>
    /// Agility counts up to 10 here, so the turn rate stops at 0.7 + 4.1 = 4.8 radians a second,
    /// however strong an effect is.
    /// </summary>
    public float EffectiveMaxTurnSpeed => ByAttribute(MathF.Min(Agility, 10f), 0.7f, 4.1f);
    public float EffectiveMaxSpeed => ByAttribute(Swiftness, 113.75f, 78.75f);
    public float EffectiveLungeAcceleration => ByAttribute(Agility, 250f, 550f);
    public float EffectiveLungeRange => ByAttribute(Agility, 50f, 50f);

    public override float alpha { get => _animation?.alpha ?? 0f; set => _animation?.alpha = value; }

    PreyRawAttributesClass Effect => Effects.CombinedEffect;
    float Agility => Effect.turn_rate * (_genetics?.AgilityAttribute.Value ?? 0) + Effect.turn_rate_add;
    float Swiftness => Effect.speed_normal * (_genetics?.SpeedAttribute.Value ?? 0) + Effect.speed_normal_add;

    public virtual void Initialise(GeneticsClass? inGenetics, float inX, float inY, float inInitialOrientationInRadiansAnticlockwiseFrom3oClock)
    {
        if (DragonPondClass.GetHolder(DragonPondClass.eHolder.PlayerDragon) is { } holder && Node.Parent != holder)
            Node.SetParent(holder);
        z = 0f;
        _genetics = inGenetics ?? GeneticsClass.MakeFake();
        _animation = Node.Get<DragonAnimationClass>()!;
        Initialise();
        // The heading is set before ResetTarget, which copies it, and the position before Refresh,
        // which lays the body out from both.
        Face(inInitialOrientationInRadiansAnticlockwiseFrom3oClock % Common.TWO_PI);
        ResetTarget();
        SetXY(inX, inY);
        Refresh();
    }

    /// <summary>Dresses the body and lays it out behind the head.</summary>
    public virtual void Refresh()
    {
        _animation.Initialise(_genetics.SkinPatternIndex, _genetics.ColourBaseIndex, _genetics.ColourSpotIndex, _p, _steerAngle);
        _animation.UpdateAnimation(0.01f, DragonPondClass.GetCurrentTime(), 0f, _p, _steerAngle, false);
    }

    /// <summary>One frame steered by the player. With no tap the dragon coasts.</summary>
    public virtual void FrameUpdate(float inElapsedSeconds, int inCurrentUpdateTick, Vec2? inTap, PreyBaseClass? inPreyTouched)
    {
        MovingFrameUpdate(inCurrentUpdateTick);
        ControlUpdate(inElapsedSeconds, inTap, null);

        // A tap points the velocity along the heading again. Coasting scales the old velocity in
        // place, so its direction holds: a 0.05 s frame keeps 1 - 1.2 * 0.05 = 94% of it, and the
        // Min on the drag stops a frame over 0.83 s from reversing it.
        if (inTap is not null)
        {
            // The top also cuts speed at once: when a lunge ends under a held tap, the next frame
            // is down to EffectiveMaxSpeed with no slowing in between.
            var (gain, top) = IsLunging(inTap, inPreyTouched) ? (EffectiveLungeAcceleration, LungeSpeed) : (Acceleration, EffectiveMaxSpeed);
            FlyAt(MathF.Max(MathF.Min(_speed + gain * inElapsedSeconds, top), MIN_SPEED));
        }
        else if (_speed < MIN_SPEED)
            FlyAt(MIN_SPEED);
        else if (_speed > MIN_SPEED)
            _speed = _v.Scale(1f - MathF.Min(1f, Drag * inElapsedSeconds)).length;

        Advance(inElapsedSeconds, inCurrentUpdateTick);
    }

    /// <summary>One frame steered by the game. A negative speed means the dragon's own cruising speed.</summary>
    public virtual void RemoteFrameUpdate(
        float inElapsedSeconds, int inCurrentUpdateTick, Vec2? inControlTarget, bool inForceFlowMode, float inTargetSpeed)
    {
        MovingFrameUpdate(inCurrentUpdateTick);
        ControlUpdate(inElapsedSeconds, null, inControlTarget);
        FlyAt(inTargetSpeed < 0f ? 0.8f * _genetics.SpeedStat : inTargetSpeed);
        Advance(inElapsedSeconds, inCurrentUpdateTick);
    }

    public virtual void Eat(PreyBaseClass inPrey)
    {
        if (_speed > EffectiveMaxSpeed)
            FlyAt(EffectiveMaxSpeed);
    }

    /// <summary>Turns toward the target, else the tap, else the way the dragon is drifting.</summary>
    public void ControlUpdate(float inElapsedSeconds, Vec2? inTap, Vec2? inTarget)
    {
        if (inElapsedSeconds == 0f)
            return;

        _controlVector.Set((inTarget ?? inTap) is { } goal ? (Vector2)goal - _p : _v);
        float remaining = _controlVector.AngleInRadians - _steerAngle;
        // Takes the short way round: from 3.0 to -3.0 the difference of -6.0 becomes 0.28. It
        // loops because Face leaves _steerAngle unwrapped, so it may have grown by several turns.
        while (MathF.Abs(remaining) > MathF.PI)
            remaining -= MathF.CopySign(Common.TWO_PI, remaining);

        float pace = MathF.Min(1f, _v.length / FullSpeed);
        // Turning grows with speed up to FullSpeed. With Agility at 10 that gives 4.8 radians a
        // second, half the speed gives 4.8 * 0.25 = 1.2, and a dragon at rest still turns at 0.3.
        float step = MathF.Max(EffectiveMaxTurnSpeed * pace * pace, 0.8f * pace + 0.3f) * inElapsedSeconds;

        // The last sliver of a turn is left undone, which keeps the whiskers calm on a straight course.
        if (step < MathF.Abs(remaining))
            Face(_steerAngle + MathF.CopySign(step, remaining));
    }

    public void ResetTarget() => _controlVector.Copy(_steerVector);

    public override Vec2 GetStickablePosition(int inSpineId, Vec2? inResult = null) =>
        (inResult ?? new Vec2()).Set(_pond.Environment.ToLocal(_animation.GetBones()[inSpineId].WorldXY));

    /// <summary>
    /// The distance test fills _vectorToPrey, which the angle test reads, so their order matters.
    /// Both measure to the tap and not to the prey, and the cone is 36 degrees to either side of
    /// the heading.
    /// </summary>
    bool IsLunging(Vec2 tap, PreyBaseClass? prey) =>
        prey is { IsDead: false, Edible: true }
        && _vectorToPrey.Copy(tap).Subtract(_p).length < EffectiveLungeRange
        && MathF.Abs(_steerVector.RangedAngleBetween(_vectorToPrey)) < LungeCone;

    /// <summary>
    /// A straight line that is not clamped: the lunge range, 50 and 50, gives 75 for an attribute
    /// of 5 and 125 for 15.
    /// </summary>
    float ByAttribute(float attribute, float atZero, float gainAtTen) => _genetics is null ? 0f : atZero + attribute / 10f * gainAtTen;

    void Face(float radians) => _steerVector.PolarToCartesian(1f, _steerAngle = radians);

    void FlyAt(float speed) => _v.Copy(_steerVector).Scale(_speed = speed);

    void Advance(float seconds, int tick)
    {
        SetXY(_p.x + _v.x * seconds, _p.y + _v.y * seconds);
        _animation.UpdateAnimation(seconds, tick, _speed, _p, _steerAngle, false);
    }
}
