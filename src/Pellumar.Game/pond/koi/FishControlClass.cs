/*
 * Ties a koi's genetics, size and body together; turning and swimming build on these fields.
 * Initialise has to run before the koi is moved or drawn, since it supplies _genetics and
 * _animation, and it ends in Refresh, which reads both. Refresh has to run again for a new level
 * or skin to show, because size and looks are computed there and not on access.
 */
namespace Pellumar.Game.Pond;

/// <summary>The motion of one koi, steered by touch or by the game. Its body is the <see cref="FishAnimationClass"/> beside it.</summary>
public partial class FishControlClass : MovingObject
{
    public const float MAX_FISH_LENGTH = 100f;
    public const int NUMBER_OF_VERTEBRAE = 12;

    const int FullGrownLevel = 4;

    protected GeneticsClass _genetics = null!;
    protected FishAnimationClass _animation = null!;
    protected float _levelScale = 1f;
    protected bool _eyesForcedClosed;

    public GeneticsClass Genetics => _genetics;
    public int Level => _genetics?.Level ?? 0;
    public string DisplayName => _genetics?.DisplayName ?? "";
    /// <summary>
    /// A full-grown koi, with a scale of 1, has 100 / 12 = 8.33 between vertebrae.
    /// </summary>
    public float VertebraeSpacing => _levelScale * MAX_FISH_LENGTH / NUMBER_OF_VERTEBRAE;

    /// <summary>
    /// While there is no body yet, reading gives 0 and writing does nothing.
    /// </summary>
    public override float alpha { get => _animation?.alpha ?? 0f; set => _animation?.alpha = value; }

    /// <summary>Turns the koi on the spot.</summary>
    public float AngleInRadians
    {
        set
        {
            _controlVector.rotate(value);
            Face(value % Common.TWO_PI);
            PoseAtRest();
        }
    }

    public virtual void Initialise(GeneticsClass? inGenetics, float inX, float inY, float inInitialOrientationInRadiansAnticlockwiseFrom3oClock)
    {
        if (Node.Parent is null)
            Node.SetParent(PondClass.GetHolder(PondClass.eHolder.PlayerFish));
        z = 0f;
        _genetics = inGenetics ?? GeneticsClass.MakeFake();
        _animation = Node.Get<FishAnimationClass>()!;
        Initialise();
        // The heading has to be set before Refresh, which poses the body with SteerAngle.
        ResetSteering(inInitialOrientationInRadiansAnticlockwiseFrom3oClock);
        SetXY(inX, inY);
        Refresh();
    }

    /// <summary>Applies the size for the koi's level, its skin and its boosts.</summary>
    public virtual void Refresh()
    {
        // Level 1 gives 0.58 and level 4 gives 1.0, where the scale stays for higher levels.
        _levelScale = Math.Min(_genetics.Level, FullGrownLevel) * 0.14f + 0.44f;
        _animation.GetBones()[0].Parent!.Scale = new Vector2(_levelScale * KoiTemplate.RigScale);
        _animation.Initialise(
            _genetics.SkinPatternIndex,
            _genetics.ColourBaseIndex,
            _genetics.ColourSpotIndex,
            _genetics.GetBoostSeconds(GeneticsClass.eAgility) != 0,
            _genetics.GetBoostSeconds(GeneticsClass.eSpeed) != 0,
            false,
            SteerAngle);
        PoseAtRest();
    }

    /// <summary>Where a bone of the spine is, in the pond's space.</summary>
    public override Vec2 GetStickablePosition(int inSpineId, Vec2? inResult = null) =>
        (inResult ?? new Vec2()).Set(PondClass.Obj.Environment.ToLocal(_animation.GetBones()[inSpineId].WorldXY));

    /// <summary>
    /// Both bones are read in world space, so the offset includes the koi's scale and heading.
    /// </summary>
    public void TailPositionWithRespectToHead(out float inX, out float inY)
    {
        var headToTail = _animation.GetBones()[^1].WorldXY - _animation.GetBones()[0].WorldXY;
        (inX, inY) = (headToTail.X, headToTail.Y);
    }

    void PoseAtRest() => _animation.UpdateAnimation(PondClass.GetCurrentTime(), 0f, SteerAngle, false);
}
