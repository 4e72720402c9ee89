/*
 * Adds the player's rules around the steered frame of the base class. Each frame picks a point to
 * steer for, which is the one across the centre once the dragon is past the move limit, then runs
 * the base update and shifts the caller's tap. _outsideMoveLimit remembers the last frame, so the
 * boundary sound plays on crossing and not for as long as the dragon is out.
 */
namespace Pellumar.Game.Dragons;

/// <summary>The dragon that the player steers. It turns back by itself at the edge of the realm.</summary>
public sealed class PlayerDragonClass : DragonControlClass
{
    const float LongestStep = 0.07f;
    const float MarkerDrift = 0.75f;
    const float MarkerReach = 20f;

    static readonly string[] BoundarySounds = [.. Enumerable.Range(1, 5).Select(number => $"Vael_SFX_Space_Boundary_{number}")];

    readonly Vec2 _tapVector = new();
    bool _outsideMoveLimit;

    public bool SpeedGlowing { get; set; }
    public bool AgilityGlowing { get; set; }
    public float RotationDegreesZ => DragonHeadRotation;

    public void SpeedGlowingStop(object? inEffect) => SpeedGlowing = false;

    public void AgilityGlowingStop(object? inEffect) => AgilityGlowing = false;

    public override void Initialise(GeneticsClass? inGenetics, float inX, float inY, float inInitialOrientationInRadiansAnticlockwiseFrom3oClock)
    {
        base.Initialise(inGenetics, inX, inY, inInitialOrientationInRadiansAnticlockwiseFrom3oClock);
        Node.Name = "PlayerDragon";
        _outsideMoveLimit = false;
    }

    /// <summary>The caller's tap point is carried along with the dragon, so that one tap leads it a long way.</summary>
    public override void FrameUpdate(float inElapsedSeconds, int inCurrentUpdateTick, Vec2? inTap, PreyBaseClass? inPreyTouched)
    {
        var steerTo = inTap is null ? null : _tapVector.Copy(inTap);
        bool isOutside = _p.length > DragonPondClass.WorldMoveLimit;
        if (isOutside)
        {
            if (!_outsideMoveLimit)
                AudioClass.Play(BoundarySounds[Rng.Range(0, BoundarySounds.Length)]);
            steerTo = _tapVector.Set(-x, -y);
        }
        _outsideMoveLimit = isOutside;

        var before = Node.XY;
        // A frame of 0.2 s counts as 0.07 s, so a hitch cannot throw the dragon far.
        base.FrameUpdate(MathF.Min(inElapsedSeconds, LongestStep), inCurrentUpdateTick, steerTo, inPreyTouched);

        // The tap follows at three quarters of the travel: when the dragon moves 8 the tap moves
        // 6, so a tap dead ahead comes 2 nearer. On prey the tests stop early and the tap stays
        // put.
        if (inTap is not null && inPreyTouched is null && Vec2.Distance(inTap.Sum((Node.XY - before) * MarkerDrift), _p) < MarkerReach)
            DragonPondClass.Obj?.DragonClickTap.Hide();
    }
}
