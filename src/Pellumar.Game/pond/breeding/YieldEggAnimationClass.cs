namespace Pellumar.Game.Pond;

/// <summary>The burst of light in which an egg is laid, an egg hatches or a portal opens. Things change at its brightest moment.</summary>
public sealed class YieldEggAnimationClass : Component
{
    const float Seconds = 2.2f;
    const float MidPoint = 1f / Seconds;

    readonly RadialBurst _burst;
    readonly ClipPlayer _animation;

    YieldEggAnimationClass(RadialBurst burst)
    {
        _burst = burst;
        var clip = new Clip("Radial", Seconds).Pose(burst.Pose).Event(MidPoint, RadialStartComplete).Event(1f, RadialMidComplete);
        _animation = burst.Node.Add(new ClipPlayer(clip) { PlaysOnEnable = false });
    }

    public event EventHandler? radialMidPoint;
    public event EventHandler? radialEndPoint;

    /// <summary>Places, scales and fades the burst.</summary>
    public EasyBehaviour Easy => _burst;

    public bool IsPlaying => _animation.IsPlaying && Speed != 0f;
    public float Speed { get => _animation.States[0].Speed; set => _animation.States[0].Speed = value; }
    public float Time { get => _animation.States[0].Time; set => _animation.States[0].Time = value; }

    public static YieldEggAnimationClass Make(EventHandler? mid, EventHandler? end)
    {
        var animation = TemplateInstantiator.Obj.MakeYieldEgg().Get<YieldEggAnimationClass>()!;
        animation.radialMidPoint += mid;
        animation.radialEndPoint += end;
        animation.Node.Z = 111f;
        return animation;
    }

    /// <summary>A burst that is running goes on.</summary>
    public bool Play() => _animation.Play();

    public void RadialStartComplete() => radialMidPoint?.Invoke(this, EventArgs.Empty);

    public void RadialMidComplete() => radialEndPoint?.Invoke(this, EventArgs.Empty);

    internal static Node Build()
    {
        var burst = RadialBurst.Build(MidPoint);
        return burst.Node.With(new YieldEggAnimationClass(burst));
    }

    protected override void OnDisabled() => _burst.Pose(0f);
}
