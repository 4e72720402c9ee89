namespace Pellumar.Game.Pond;

/// <summary>A koi that finds its own way about the pond: after the player's koi or away from it, clear of stinging plants and the edge.</summary>
public abstract class VisitingFishClass : FishControlClass
{
    public const uint eFLEE = 1;
    public const uint eAPPROACH = 2;

    /// <summary>Away, heeding nothing.</summary>
    public const uint eFLEE_STRAIGHT = 3;

    const int OBSTACLE_CHECK_INTERVAL = 500;
    const int EdgeMargin = 200;
    const float TurnChance = 0.25f;

    readonly Vec2 _internalTargetVector = new();

    /// <summary>A koi, a point or nothing.</summary>
    object? _internalTarget;

    int _lastObstacleCheck = -1;

    public uint State { get; protected set; }

    /// <summary>Whether an obstacle makes it give up the koi that it is following, until the way is clear.</summary>
    protected abstract bool SwervesWhileFollowing { get; }

    /// <summary>A koi that flees with no target picks a far point at random.</summary>
    public void ChangeState(uint inNewState, object? inTarget = null)
    {
        if (inNewState is eFLEE or eFLEE_STRAIGHT)
            inTarget ??= new Vec2(0f, 10000f).rotate(Rng.Value * Common.TWO_PI);
        _internalTarget = inTarget;
        State = inNewState;
    }

    public override void RemoteFrameUpdate(
        float inElapsedSeconds, int inCurrentUpdateTick, Vec2? inControlTarget, bool inForceFlowMode, float inTargetSpeed)
    {
        if (State != eFLEE_STRAIGHT && _lastObstacleCheck + OBSTACLE_CHECK_INTERVAL < inCurrentUpdateTick)
        {
            _lastObstacleCheck = inCurrentUpdateTick;
            ChooseCourse();
        }

        var target = inControlTarget ?? (_internalTarget as MovingObject)?.Position ?? _internalTarget as Vec2;
        base.RemoteFrameUpdate(inElapsedSeconds, inCurrentUpdateTick, target, inForceFlowMode, inTargetSpeed);
    }

    public bool CanEat(PreyBaseClass inPrey) => !inPrey.IsDead && Vec2.Distance(inPrey.Position, _p) < _genetics.MouthSize;

    public override void Eat(PreyBaseClass inPrey) => inPrey.Eaten();

    protected void JoinPond(string name)
    {
        Node.SetParent(PondClass.GetHolder(PondClass.eHolder.OtherFish));
        Node.Name = FormattableString.Invariant($"{name}_{Rng.Value}");
    }

    void ChooseCourse()
    {
        float safe = AvoidObstacles(x, y, SteerAngle, DecoratorManagerClass.Obj.StingingPlants, _pond.WorldMoveLimit - EdgeMargin);

        // Beside a lone plant a safe heading is handed back as it is. A follower that took it for a swerve would never turn back.
        bool isClear = safe == NoCorrection || (State == eAPPROACH && safe == Maths.Repeat(SteerAngle, Common.TWO_PI));
        if (!isClear)
        {
            if (_internalTarget is Vec2 || SwervesWhileFollowing)
                HeadToward(safe);
        }
        else if (State == eAPPROACH)
        {
            _internalTarget = _pond.Fish;
        }
        else if (State == eFLEE && Rng.Value < TurnChance)
        {
            HeadToward(SteerAngle + (Rng.Value - 0.5f) * MathF.PI);
        }
    }

    void HeadToward(float radians)
    {
        _internalTargetVector.PolarToCartesian(999999f, radians);
        _internalTarget = _internalTargetVector.Sum(_p);
    }
}
