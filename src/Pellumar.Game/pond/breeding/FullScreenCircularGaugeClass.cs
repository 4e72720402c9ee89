namespace Pellumar.Game.Pond;

/// <summary>The pond screen's large ring: the wooing meter, or the countdown around a hatching egg. Its node is inactive while unseen.</summary>
public sealed partial class FullScreenCircularGaugeClass : EasyBehaviour
{
    const float NormalScale = 0.85f;
    const float Pulse = 0.05f;
    const float FadePerSecond = 0.5f;

    float _alphaChangePerSecond;
    float _elapsedSeconds;
    GaugeType _gaugeMode;

    public enum GaugeType { WOOING, HATCHING }

    /// <summary>Whether the pond keeps the ring in the middle of the view, or around its egg.</summary>
    public bool FollowCamera { get; set; }

    public bool Hiding => _alphaChangePerSecond < 0f;
    public bool visible => alpha > 0f;

    public float Value
    {
        get => _gauge.Value;
        set
        {
            _gauge.Value = value;
            PlaceTip();
        }
    }

    public override float alpha
    {
        get => _group.Alpha;
        set
        {
            _group.Alpha = Maths.Clamp01(value);
            Node.Active = value > 0f;
        }
    }

    public void Initialise()
    {
        scaleXY = NormalScale;
        alpha = 0f;
        _gaugeMode = GaugeType.HATCHING;
    }

    public void Show(GaugeType inGaugeMode)
    {
        _gaugeMode = inGaugeMode;
        _alphaChangePerSecond = FadePerSecond;
        Dress();
    }

    /// <summary>Only whoever the ring is shown for can hide it.</summary>
    public void Hide(GaugeType inGaugeMode)
    {
        if (inGaugeMode == _gaugeMode)
            _alphaChangePerSecond = -FadePerSecond;
    }

    public void HideImmediately() => alpha = _elapsedSeconds = _alphaChangePerSecond = 0f;

    public void FrameUpdate()
    {
        try
        {
            Fade();
        }
        catch (Exception error) when (DeviceDetailsClass.InReleaseMode)
        {
            GameClass.HandleError(GameClass.Describe("FullScreenCircularGaugeClass::advanceTime", error));
        }
    }

    void Fade()
    {
        if ((alpha <= 0f && _alphaChangePerSecond <= 0f) || (alpha >= 1f && !Hiding))
            return;

        _elapsedSeconds += Time.Delta;
        alpha += Time.Delta * _alphaChangePerSecond;
        if (alpha >= 1f && !Hiding)
            _alphaChangePerSecond = 0f;
        else if (alpha <= 0f && Hiding)
            HideImmediately();
        scaleXY = NormalScale + Pulse * MathF.Sin(_elapsedSeconds * MathF.PI);
    }
}
