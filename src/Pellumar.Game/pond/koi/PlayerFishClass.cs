/*
 * Wraps each swimming frame of the player's koi in checks before it and bookkeeping after it.
 * FrameUpdate copies the tap, tests for stings and the pond's edge, lets the base class swim, then
 * moves the tap along, shakes off stickies and runs the boosts down. While _swimmingUpward is set,
 * a swim on the spot replaces that path, so boost time stands still. Initialise has to come first,
 * since it resumes the boosts on the body that the base class sets up.
 */
namespace Pellumar.Game.Pond;

/// <summary>The koi that the player swims: it follows taps, eats, is stung, and carries boosts and orbs.</summary>
public sealed partial class PlayerFishClass : FishControlClass
{
    /// <summary>A slow frame slows the koi down rather than throwing it past its prey.</summary>
    const float LongestStep = 0.07f;

    /// <summary>
    /// A koi that swims 4 units straight at the tap pushes it 3 further, and so gains 1 on it.
    /// </summary>
    const float TapFollowsKoi = 0.75f;
    const float TapReached = 20f;
    const int LastLevelOfGrowth = 4;

    readonly Vec2 _tapVector = new();
    readonly List<OrbClass> _orbs = [];
    bool _outsideMoveLimit;
    bool _swimmingUpward;

    public override void Initialise(GeneticsClass? inGenetics, float inX, float inY, float inInitialOrientationInRadiansAnticlockwiseFrom3oClock)
    {
        Node.SetParent(PondClass.GetHolder(PondClass.eHolder.PlayerFish));
        base.Initialise(inGenetics, inX, inY, inInitialOrientationInRadiansAnticlockwiseFrom3oClock);
        ResumeBoosts();
        Node.Name = "PlayerFish";
        _tapVector.Set(0f, 0f);
        _outsideMoveLimit = false;
    }

    /// <summary>The tap is changed in place: it drifts along with the koi.</summary>
    public override void FrameUpdate(
        float inElapsedSeconds, int inCurrentUpdateTick, bool inMouseButtonState, Vec2? inTap, PreyBaseClass? inPreyTouched)
    {
        _dragging = false;
        if (_swimmingUpward)
        {
            FrameUpdateSwimmingUpward(inElapsedSeconds, inCurrentUpdateTick);
            return;
        }

        // The copy lets the move limit replace the target without touching the caller's tap.
        // Beyond the limit there is a target even with no tap, so the koi swims back instead of
        // gliding.
        var target = inTap is null ? null : _tapVector.Copy(inTap);
        StingingCheck(target);
        if (CheckMoveLimit())
            target = _tapVector.Copy(_p).Inverse();

        // Vector2 is a struct, so this keeps the old position while the koi moves.
        Vector2 before = _p;
        float seconds = MathF.Min(inElapsedSeconds, LongestStep);
        base.FrameUpdate(seconds, inCurrentUpdateTick, inMouseButtonState, target, inPreyTouched);

        if (inTap is not null && inPreyTouched is null)
        {
            inTap.Sum(TapFollowsKoi * (_p - before));
            if (Vec2.Distance(inTap, _p) < TapReached)
                _pond.ClickTap.Hide();
        }

        if (!Effects.Empty)
            ShakeOffStickies();
        CountDownBoost(GeneticsClass.eAgility, seconds);
        CountDownBoost(GeneticsClass.eSpeed, seconds);
    }

    public override void RemoteFrameUpdate(
        float inElapsedSeconds, int inCurrentUpdateTick, Vec2? inControlTarget, bool inForceFlowMode, float inTargetSpeed)
    {
        base.RemoteFrameUpdate(inElapsedSeconds, inCurrentUpdateTick, inControlTarget, inForceFlowMode, inTargetSpeed);
        // Passing null leaves _dragging alone, while the red frame still follows the stings.
        StingingCheck(null);
    }

    public bool CanEat(PreyBaseClass inPrey, Vec2 inDistanceFromMe) =>
        !_pond.IsMating && inPrey is { Edible: true, IsDead: false } && inDistanceFromMe.length <= _genetics.MouthSize && inPrey.CanBeEaten(this);

    public override void Eat(PreyBaseClass inPrey)
    {
        base.Eat(inPrey);
        inPrey.Eaten();
        PlayBiteAnimation();
        Common.OutputAppendText($"\n EAT:{inPrey.Type}({inPrey.FoodPoints}xp)", Common.LOG_GAME);
        _genetics.Eat(inPrey.Type);
        if (inPrey.FoodPoints != 0)
            _genetics.GainXp(inPrey.FoodPoints);
    }

    public void PlayBiteAnimation()
    {
        if (_animation.biteAnimObject is not { } bite)
            return;
        bite.Scale = new Vector2(_levelScale);
        bite.Position = new Vector3(15f * _levelScale * (Vector2)_steerVector, 1f);
        bite.Get<ClipPlayer>()!.Play();
    }

    public void LevelUp()
    {
        if (GameClass.Obj.GameData.CurrentPondFish is null)
            return;
        _genetics.StartNewSession();
        // Above level 4 the scale no longer grows, so the body is left as it is.
        if (Level <= LastLevelOfGrowth)
            Refresh();
    }

    /// <summary>Holds the koi in place, turning to face up, for its ascension.</summary>
    public void SwimUpward() => _swimmingUpward = true;

    public void StopSwimmingUpward() => _swimmingUpward = false;

    public OrbClass AddOrb(string inType, int inSubType, Node? inOrbSource, float inAppearenceDelay)
    {
        var orb = OrbClass.MakeUnder(Node);
        orb.Initialise(inType, inSubType, inOrbSource, inAppearenceDelay, _orbs);
        return orb;
    }

    /// <summary>The callback runs once, when the newest gem arrives.</summary>
    public void ReleaseGemOrbsToPortal(Node inPortal, BasicCallback? inCallback)
    {
        // Starts with the newest, so the last gem in the list gets the callback and the others get
        // null. With no gem in the list the callback is not handed on.
        for (int i = _orbs.Count - 1; i >= 0; i--)
        {
            if (_orbs[i].Type != OrbClass.Gem)
                continue;
            _orbs[i].AccelerateToDestination(inPortal.Parent!, inPortal.X, inPortal.Y, 1.4f, inCallback);
            inCallback = null;
        }
    }

    protected override void OnDestroyed()
    {
        // The orbs were given this list, and going backwards stays valid if one takes itself out
        // when disposed.
        for (int i = _orbs.Count - 1; i >= 0; i--)
            _orbs[i].dispose();
    }

    /// <returns>Whether the koi is beyond the pond's edge.</returns>
    bool CheckMoveLimit()
    {
        float limit = _pond.WorldMoveLimit;
        bool outside = _p.lengthSquared > limit * limit;
        // The sound plays on the way out only; the flag keeps it quiet until the koi has been back
        // inside.
        if (outside && !_outsideMoveLimit)
            AudioClass.Play(GameClass.BoundarySounds[Rng.Range(0, GameClass.BoundarySounds.Length)]);
        return _outsideMoveLimit = outside;
    }

    void FrameUpdateSwimmingUpward(float seconds, int tick)
    {
        var place = Node.XY;
        // The far point above makes the koi turn to face up, and a speed of -1 gives it cruising
        // strokes; SetXY then undoes the movement.
        RemoteFrameUpdate(seconds, tick, _tapVector.Set(place.X, place.Y + 10000f), false, -1f);
        SetXY(place.X, place.Y);
    }
}
