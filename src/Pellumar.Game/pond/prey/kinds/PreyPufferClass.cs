/*
 * Runs a cycle of four clips: small swim, growing, big swim, shrinking. AnimationCompleteCallback
 * is told which clip has ended, looks at the status only then, and picks the next one. Show
 * switches the clip, the inflated flag and the edibility together, so that they agree. The red
 * variant keeps this cycle and brings its own size and sight angle.
 */
namespace Pellumar.Game.Pond;

/// <summary>Puffs up when it flees, and cannot be eaten until it has shrunk again. It changes only as a clip ends.</summary>
public class PreyPufferClass : PreyBaseClass
{
    public const string ClipPrefix = "Pufferfish_";
    public const string SmallSwim = "Small_Swim";
    public const string SmallToBig = "Small_To_Big";
    public const string BigSwim = "Big_Swim";
    public const string BigToSmall = "Big_To_Small";

    static float? _angleInRadiansOfVisionCone;

    bool _isInflated;

    static PreyPufferClass() => GameStatics.OnReset(() => _angleInRadiansOfVisionCone = null);

    protected override float SightAngle => _angleInRadiansOfVisionCone ?? 0f;

    public override void Initialise(PondClass inPond, int inType, JsonView inData)
    {
        base.Initialise(inPond, inType, inData);
        // The first one to initialise supplies the angle for all; later data is ignored until a
        // game reset clears it.
        _angleInRadiansOfVisionCone ??= inData["angle_in_radians_of_vision_cone"].AsFloat;
    }

    public override void RunTimeReset()
    {
        base.RunTimeReset();
        _isInflated = false;
    }

    /// <summary>
    /// Expects the name without ClipPrefix; a name that is not one of the four changes nothing. The
    /// guarded cases must stand before the plain ones for the same clip, which would otherwise
    /// catch them.
    /// </summary>
    public void AnimationCompleteCallback(string inAnimationName)
    {
        switch (inAnimationName)
        {
            // PREDATOR_DETECTED is not enough to puff it up: the small swim then simply repeats.
            case SmallSwim when _status == FATAL:
                Show(ClipPrefix + SmallToBig, inflated: true);
                break;
            case SmallSwim or BigToSmall:
                Show(ClipPrefix + SmallSwim, inflated: false);
                break;
            // Shrinking still counts as inflated, so it becomes edible only when Big_To_Small has
            // ended and the small swim begins.
            case BigSwim when _status == NORMAL:
                Show(ClipPrefix + BigToSmall, inflated: true);
                break;
            case BigSwim or SmallToBig:
                Show(ClipPrefix + BigSwim, inflated: true);
                break;
        }
    }

    protected override void OnEnabled()
    {
        // Its clips start afresh when it comes back into view; it must not look small while it is still inedible.
        if (_isInflated)
            _animation?.Play(ClipPrefix + BigSwim);
        Node.Get<AnimationAddOn>()?.ResumeAnimationWithPause();
    }

    void Show(string clip, bool inflated)
    {
        _isInflated = inflated;
        MakeMeEdible(!inflated);
        _animation?.Play(clip);
    }
}

/// <summary>Stings the koi while it is big.</summary>
public sealed class PreyRedPufferClass : PreyPufferClass
{
    /// <summary>
    /// The base field is private and belongs to the base class, so this kind holds a value of its
    /// own for SightAngle to read.
    /// </summary>
    static float? _angleInRadiansOfVisionCone;

    static PreyRedPufferClass() => GameStatics.OnReset(() => _angleInRadiansOfVisionCone = null);

    public override float size => 200f;

    protected override float SightAngle => _angleInRadiansOfVisionCone ?? 0f;

    public override void Initialise(PondClass inPond, int inType, JsonView inData)
    {
        base.Initialise(inPond, inType, inData);
        _angleInRadiansOfVisionCone ??= inData["angle_in_radians_of_vision_cone"].AsFloat;
    }
}
