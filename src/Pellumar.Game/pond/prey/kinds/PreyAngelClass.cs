namespace Pellumar.Game.Pond;

/// <summary>On seeing the koi it gathers itself and dashes, once; it cannot calm down before the dash is over.</summary>
public class PreyAngelClass : PreyBaseClass
{
    /// <summary>Speeds over the fast clip, taken from the first one to enter the pond.</summary>
    static Curve? _speedCurve;

    bool _isDashing;

    static PreyAngelClass() => GameStatics.OnReset(() => _speedCurve = null);

    protected override float SightAngle => MathF.Tau;
    protected override bool CanCalmDown => !_isDashing;
    protected override string defaultAnimationName => "Angelfish_swim";
    protected virtual string fastAnimationName => "Angelfish_swim_faster";

    public override void Initialise(PondClass inPond, int inType, JsonView inData)
    {
        base.Initialise(inPond, inType, inData);
        AllowToStickOn = false;
    }

    public override void RunTimeReset()
    {
        base.RunTimeReset();
        float cruise = _attributes.speed_normal;
        _speedCurve ??= Curve.Linear((0f, cruise), (0.2f, 0.2f * cruise), (0.35f, _attributes.speed_fastest), (1f, cruise));
    }

    // The fast clip rests at its start whenever it isn't playing, which is cruising speed.
    public float CurrentSpeed() => _speedCurve!.Evaluate((_animation?.Find(fastAnimationName)?.NormalisedTime ?? 0f) % 1f);

    public void DashAnimationComplete()
    {
        _isDashing = false;
        _animation?.Play(defaultAnimationName);
    }

    protected override void OnDisabled() => _isDashing = false;

    protected override void UpdateStatus(float inElapsedSeconds)
    {
        bool wasCalm = _status == NORMAL;
        base.UpdateStatus(inElapsedSeconds);
        if (!wasCalm || _status == NORMAL || _isDashing)
            return;

        _isDashing = true;
        _animation?.Play(fastAnimationName);
    }

    protected override void PerformMove(float inElapsedSeconds)
    {
        Accelerate(inElapsedSeconds);
        LimitSpeed(CurrentSpeed());
    }

    // Its clips keep their own time.
    protected override void FrameRender() { }
}

public sealed class PreyHaloClass : PreyAngelClass
{
    protected override string defaultAnimationName => "Halofish_swim";
    protected override string fastAnimationName => "Halofish_swim_faster";
}
