/*
 * Ties the swimming to the rowing: each frame the status sets how fast the clip plays, and the
 * point the clip has reached picks the speed factor given to Pulse.
 */
namespace Pellumar.Game.Pond;

/// <summary>Rows in strokes, and rows faster the nearer the koi is.</summary>
public sealed class PreyBoatmanClass : PreyBaseClass
{
    static readonly Curve SpeedCurve = Curve.Linear((0f, 0.6f), (0.25f, 0.2f), (0.375f, 1f), (1f, 0.6f));
    static readonly float[] StrokeRates = [1f, 1.6f, 2.2f];

    protected override float SightAngle => 1.5f * MathF.PI;
    protected override string defaultAnimationName => "BoatmanAnimation";

    /// <summary>
    /// Whole strokes are cut off first, so a clip time of 2.25 reads the curve at 0.25 and gives
    /// 0.2.
    /// </summary>
    public float CurrentSpeedFactor() => SpeedCurve.Evaluate((MainClip?.NormalisedTime ?? 0f) % 1f);

    protected override void FrameRender()
    {
        if (MainClip is not { } clip)
            return;
        clip.Speed = StrokeRates[_status];
        Pulse(CurrentSpeedFactor());
    }
}
