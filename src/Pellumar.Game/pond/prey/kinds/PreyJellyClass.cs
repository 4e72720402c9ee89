namespace Pellumar.Game.Pond;

/// <summary>Drifts almost to a stop, then thrusts as its bell closes.</summary>
public class PreyJellyClass : PreyBaseClass
{
    static readonly Curve SpeedCurve = Curve.Linear((0f, 0.8f), (0.25f, 0.5f), (0.5f, 0.1f), (0.6f, 1f), (1f, 0.8f));

    protected override string defaultAnimationName => "JellyfishAnimation";

    public float CurrentSpeedFactor() => SpeedCurve.Evaluate((MainClip?.NormalisedTime ?? 0f) % 1f);

    protected override void FrameRender() => Pulse(CurrentSpeedFactor());
}

public sealed class PreyJelly2Class : PreyJellyClass;
