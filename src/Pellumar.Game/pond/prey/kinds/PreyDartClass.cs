/*
 * Draws a random pull for the base class to steer by, keeps it for three seconds and draws again;
 * the two variants inherit this, and the second only swaps the clip.
 */
namespace Pellumar.Game.Pond;

/// <summary>A quick little fish that keeps to one whim for a few seconds at a time.</summary>
public class PreyDartClass : PreyBaseClass
{
    const float randomMotionRange = 0.5f;
    const float directionChangeInterval = 3f;

    float timerForDirectionChange;

    protected override string defaultAnimationName => "DartFishAnimation";

    protected override void UpdateStatus(float inElapsedSeconds)
    {
        // The timer starts at 0, so the first update already draws a whim. After scaling, either
        // axis lies within 0.5 of zero.
        if (timerForDirectionChange <= 0f)
        {
            _vectorToTurnAdditional.Set(Rng.Range(-1f, 1f), Rng.Range(-1f, 1f)).Scale(randomMotionRange);
            timerForDirectionChange = directionChangeInterval;
        }
        timerForDirectionChange -= inElapsedSeconds;
        base.UpdateStatus(inElapsedSeconds);
    }
}

public sealed class PreyDart2Class : PreyDartClass;

public sealed class PreyDart3Class : PreyDartClass
{
    protected override string defaultAnimationName => "DartFishwithFinAnimation";
}
