namespace Pellumar.Game.Pond;

/// <summary>Base of everything that swims: koi, prey and dragons.</summary>
public class MovingObject : EasyBehaviour
{
    protected readonly Vec2 _a = new();
    protected readonly Vec2 _v = new();
    protected readonly Vec2 _p = new();
    protected bool _dead;
    protected PondClass _pond = null!;
    protected float _speed;
    protected float _steerAngle;

    /// <summary>Whether a sticky prey may take hold.</summary>
    public bool AllowToStickOn { get; set; } = true;

    public EffectsClass Effects { get; private set; } = new();
    public bool IsDead => _dead;
    public float Speed { get => _speed; set => _speed = value; }

    /// <summary>Radians, anticlockwise from +x.</summary>
    public virtual float SteerAngle { get => _steerAngle; set => _steerAngle = value; }

    /// <summary>The live vector, not a copy.</summary>
    public Vec2 Velocity => _v;

    /// <summary>The live vector. After changing it in place, write it back to move the node.</summary>
    public Vec2 Position { get => _p; set => SetXY(value.x, value.y); }

    public override float x { get => base.x; set => base.x = _p.x = value; }
    public override float y { get => base.y; set => base.y = _p.y = value; }

    public override void SetXY(float inX, float inY)
    {
        _p.Set(inX, inY);
        base.SetXY(inX, inY);
    }

    public virtual void Initialise()
    {
        _pond = PondClass.Obj;
        Effects = new EffectsClass();
    }

    /// <summary>A point where a sticky prey may hold on, written into the given vector if there is one.</summary>
    public virtual Vec2 GetStickablePosition(int inIndex, Vec2? inResult = null) => (inResult ?? new Vec2()).Copy(_p);

    public void MovingFrameUpdate(int inCurrentTick) => Effects.CheckEffectExpiry(inCurrentTick);
}
