/*
 * Wraps a star's animations and scale: the triggers go to the node's Animator, Twinkle swells the
 * star after a random wait, and RuntimeReset hides the node and restores the scale recorded in
 * OnCreated.
 */
namespace Pellumar.Game.Dragons;

/// <summary>The star that stays where an essence was picked up.</summary>
public sealed class ConstellationStar : EasyBehaviour
{
    const float TwinkleSeconds = 3f;

    float _originalScale = 1f;

    public void PlayAppearAnim() => TriggerAnim("Appear");

    public void PlayDragonTouchedAnim() => TriggerAnim("DragonTouched");

    public void PlayLineTouchedAnim() => TriggerAnim("LineTouched");

    public void TriggerAnim(string inTrigger) => Node.Get<Animator>()!.SetTrigger(inTrigger);

    public void Twinkle() => StartRoutine(TwinkleRoutine());

    public void RuntimeReset()
    {
        Node.Active = false;
        scaleXY = _originalScale;
    }

    protected override void OnCreated() => _originalScale = scaleXY;

    IEnumerator<Wait> TwinkleRoutine()
    {
        yield return Wait.Seconds(Rng.Range(0, 3));
        // A random 0.1 gives 1.1 × 0.8 = 0.88, and the tween then aims at 1.76, because its target
        // is worked out from the scale just set.
        scaleXY = (1f + Rng.Range(0f, 0.2f)) * 0.8f;
        new Tween(this, TwinkleSeconds, Common.Transitions.EASE_IN) { reverse = true, repeatCount = 0, repeatDelay = TwinkleSeconds }
            .scaleTo(2f * scaleXY)
            .Activate();
    }
}
