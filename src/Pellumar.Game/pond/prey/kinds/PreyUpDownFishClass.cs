namespace Pellumar.Game.Pond;

/// <summary>Has a head at each end: rather than turn away from the koi, it swims backwards.</summary>
public sealed class PreyUpDownFishClass : PreyBaseClass
{
    const float minDotProductValueForDirectionReversal = 0.6f;

    protected override float SightAngle => MathF.Tau;
    protected override string defaultAnimationName => "UpDownFishAnimation";

    protected override void FrameRender()
    {
        if (_animation is null)
            return;

        if (_status == PREDATOR_DETECTED && -_vFromFishToPrey.Dot(_v) >= minDotProductValueForDirectionReversal)
        {
            SetVelocity(Speed, _v.Inverse());
            SetAcceleration(Speed, null);
        }
        base.FrameRender();
    }
}
