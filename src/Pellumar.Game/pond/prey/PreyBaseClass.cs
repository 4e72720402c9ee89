namespace Pellumar.Game.Pond;

/// <summary>A small creature that the koi eats. It is made once, and then lives many lives out of its pool.</summary>
public abstract partial class PreyBaseClass : MovingObject
{
    /// <summary>Five sixths of the circle, near enough: what most kinds see.</summary>
    protected const float UsualSight = 5.24646f;

    /// <summary>From the middle of the first pond, only about one draw in a hundred lands in the water.</summary>
    const int SpawnTries = 1000;

    const int RimPoints = 64;

    protected static readonly Vec2 _cachedFishPosition = new();

    protected readonly Vec2 _vFromFishToPrey = new();
    protected ClipPlayer? _animation;
    protected PreyAttributesClass _attributes = null!;

    readonly PreyRawAttributesClass _effectOfInedible = new() { edible = 0f };
    JsonView _preyData = JsonView.Missing;

    public event EventHandler? PreyDiedEvent;

    public bool Edible => _attributes.edible > 0f;
    public int FoodPoints { get; private set; }

    /// <summary>Its id in the pond data.</summary>
    public int Type { get; private set; }

    protected virtual float SightAngle => UsualSight;
    protected virtual PondClass.eHolder Holder => PondClass.eHolder.Prey;

    /// <summary>The clip that keeps pace with its swimming; none for kinds that keep their own time.</summary>
    protected virtual string? defaultAnimationName => null;

    protected virtual float predatorDetectedAnimationSpeedMultiplier => 1f;
    protected virtual float fatalAnimationSpeedMultiplier => 1f;
    protected ClipState? MainClip => defaultAnimationName is { } name ? _animation?.Find(name) : null;

    public virtual void Initialise(PondClass inPond, int inType, JsonView inData)
    {
        if (!inData.IsObject)
            throw new ArgumentException($"Prey {inType} has no entry in the pond data.", nameof(inData));

        Initialise();
        _pond = inPond;
        _animation = Node.Get<ClipPlayer>();
        _attributes = new PreyAttributesClass(Effects);
        _preyData = inData;
        Type = inType;
        FoodPoints = inData["xp"].AsInt;
        _targetingFish = inData["targeting_fish"].AsFloat;
        _targetingHidingPlant = inData["targeting_hiding_plant"].AsFloat;
        _targetingStingingPlant = inData["targeting_stinging_plant"].AsFloat;
        Node.SetParent(PondClass.GetHolder(Holder));
    }

    public void AddToPond()
    {
        RunTimeReset();
        _p.Set(SpawnPoint());
    }

    public virtual void RunTimeReset()
    {
        Node.Active = false;
        _dead = false;
        _vFromFishToPrey.Set(0f, 0f);
        _a.Set(0f, 0f);
        _v.Set(0f, 0f);
        _p.Set(0f, 0f);
        _pond.GetFishPosition(_cachedFishPosition);
        MakeMeEdible(true);
        _attributes.DrawFrom(_preyData);
        InitialBehavior(SightAngle);
    }

    public Vec2 VectorFromFishToPrey(bool inNeedRecaculate) =>
        inNeedRecaculate ? _vFromFishToPrey.Copy(_p).Subtract(_cachedFishPosition) : _vFromFishToPrey;

    public void FrameUpdate(float inElapsedSeconds, int inCurrentTick)
    {
        _pond.GetFishPosition(_cachedFishPosition);
        if (_dead)
            return;

        MovingFrameUpdate(inCurrentTick);
        UpdateStatus(inElapsedSeconds);
        UpdateVelocity(inElapsedSeconds, inCurrentTick);
        SetPosition(_p.x + _v.x * inElapsedSeconds, _p.y + _v.y * inElapsedSeconds);

        Node.Active = _pond.PondCamera.IsInsideWater(_p, _pond.Width / 2f, _pond.Width / 2f);
        if (Node.Active)
            FrameRender();
    }

    /// <summary>Asked in every frame that the prey spends in a koi's mouth.</summary>
    public virtual bool CanBeEaten(FishControlClass inPredator) => true;

    public void Eaten() => Die();

    public virtual void Die()
    {
        _dead = true;
        Node.Active = false;
        PreyDiedEvent?.Invoke(this, EventArgs.Empty);
    }

    public void MakeMeEdible(bool inIsEdible)
    {
        if (inIsEdible)
            Effects.RemoveEffect(_effectOfInedible);
        else if (!Effects.HasEffect(_effectOfInedible))
            Effects.AddEffect(_effectOfInedible);
    }

    /// <summary>Runs only near the view. Unless a kind has other plans, its clip speeds up as it does.</summary>
    protected virtual void FrameRender() => MainClip?.Speed = _status switch
    {
        NORMAL => 1f,
        PREDATOR_DETECTED => Pace * predatorDetectedAnimationSpeedMultiplier,
        _ => Pace * fatalAnimationSpeedMultiplier,
    };

    float Pace => _attributes.speed_normal > 0f ? SpeedCap / _attributes.speed_normal : 1f;

    /// <summary>Off a corner of the view; in a pond too small for that, anywhere out of sight, or else far from the koi.</summary>
    Vector2 SpawnPoint()
    {
        float limit = _pond.WorldMoveLimit;
        var view = _pond.PondCamera;
        for (int i = 0; i < SpawnTries; i++)
        {
            var point = view.Center + new Vector2(Outward(0.7f) * _pond.Width, Outward(0.6f) * _pond.Height);
            if (point.Length() <= limit)
                return point;
        }

        Vector2 farthest = _cachedFishPosition;
        float firstAngle = Rng.Range(0f, MathF.Tau);
        for (int i = 0; i < RimPoints; i++)
        {
            var (sin, cos) = MathF.SinCos(firstAngle + i * MathF.Tau / RimPoints);
            var point = new Vector2(cos, sin) * limit * 0.99f;
            if (!view.IsInsideWaterWithOffset(point.X, point.Y, 80f, 80f))
                return point;
            if (Vector2.Distance(point, _cachedFishPosition) > Vector2.Distance(farthest, _cachedFishPosition))
                farthest = point;
        }
        return farthest;

        static float Outward(float gap) => Rng.Range(-0.5f, 0.5f) is var share && share >= 0f ? share + gap : share - gap;
    }
}
