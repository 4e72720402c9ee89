/*
 * Bends the koi's spine, flips its tail and times its blinks, once a frame. UpdateAnimation first
 * settles how much of the wave to keep, from how fast the steering angle changes, then walks the
 * bones from head to tail. The veil follows after that, because it reads the new rotations.
 * Initialise has to run MeasureBones and LayOutStraight first, as they size the arrays. The pose
 * is carried between frames as positions relative to the head, so each step starts from how far
 * the head has moved.
 */
namespace Pellumar.Game.Pond;

// The spine blends two motions: a wave that runs from head to tail, and a rope dragged after the head.
public sealed partial class FishAnimationClass
{
    public const float SWIMANIMATION_SPEED = 9.5f;
    public const float SWIMANIMATION_MAGNITUDE_FACTOR = 0.05235988f;
    public const float BODY_FLEX_FACTOR = 0.0175f;
    public const float ANGLE_LIMIT = 0.31415927f;
    public const float MIN_VELOCITY_SWIMANIMATION = 23.5f;
    public const float MAX_VELOCITY = 155f;

    const float PhaseStep = 0.52f;
    const float FlexExponent = 2.6f;

    /// <summary>Radians a second that count as turning fully: 0.03 in a thirtieth of a second.</summary>
    const float FullTurnRate = 0.9f;

    const int BlinkMilliseconds = 200;

    float[] _boneLengths = [];

    // Both are relative to the head: where each bone would be if only dragged, and where it was drawn.
    Vector2[] _lastFrameBonePositionsFlow = [];
    Vector2[] _lastFrameBonePositionsBlended = [];

    /// <summary>
    /// Null until the first frame, which then counts as no movement.
    /// </summary>
    Vector2? _lastFrameHeadPosition;
    Vector2 _tailLocalScale;
    float _timeAccumulator;
    float _tailTimeAccumulator;
    float _lastSteerAngleRadians;
    float _blendSwimFactor = 1f;
    int _nextEyesTick;

    /// <summary>One frame of motion, on the frame's own time. The tick, in milliseconds, times the blinks.</summary>
    public void UpdateAnimation(int inCurrentUpdateTick, float inSpeed, float inSteerAngleRadians, bool inEyesForcedClosed)
    {
        if (!Initialised)
            return;

        float seconds = Time.Delta;
        // Speeds below the minimum count as 23.5, so a resting koi still moves the wave on by
        // about 0.15 a second, against 1 at full speed.
        float stroke = Math.Clamp(inSpeed, MIN_VELOCITY_SWIMANIMATION, MAX_VELOCITY) * seconds / MAX_VELOCITY;
        _timeAccumulator += stroke;

        bool isRelaxing = BlendForTurn(inSteerAngleRadians, seconds);
        var headMovement = Node.XY - (_lastFrameHeadPosition ?? Node.XY);
        WalkBones(headMovement, inSteerAngleRadians, isRelaxing ? _lastFrameBonePositionsFlow : _lastFrameBonePositionsBlended);
        _lastFrameHeadPosition = Node.XY;

        FlipTail(stroke);
        Veil.Follow(GetBones());
        ForceFinUpdate();
        Blink(inCurrentUpdateTick, inEyesForcedClosed);
    }

    /// <summary>Moves the koi under another node, staying where it is in the world, without the body taking it for a swim.</summary>
    public void SetNewParent(Node inParent)
    {
        var before = Node.XY;
        Node.SetParent(inParent, keepWorldPlacement: true);
        // If the new parent turns x from 10 into 110, the remembered x grows by 100 too, so the
        // next frame sees only real movement. Null stays null.
        _lastFrameHeadPosition += Node.XY - before;
    }

    static Vector2 Toward(float radians) => new(MathF.Cos(radians), MathF.Sin(radians));

    void MeasureBones()
    {
        var bones = GetBones();
        // Later calls refill the same array, for a changed BodyScale. Entry 0 stays 0, as the walk
        // starts at the head.
        if (!Initialised)
            _boneLengths = new float[bones.Count];
        for (int i = 1; i < bones.Count; i++)
            _boneLengths[i] = bones[i].XY.Length() * bones[0].Parent!.Scale.X;
    }

    void LayOutStraight(float orientation)
    {
        // Has to be read before FlipTail first runs, since that overwrites Tail.Scale with a
        // multiple of this value.
        _tailLocalScale = Tail.Scale;
        _lastSteerAngleRadians = orientation;
        _lastFrameBonePositionsFlow = new Vector2[numBones];
        for (int i = 1; i < numBones; i++)
            _lastFrameBonePositionsFlow[i] = _lastFrameBonePositionsFlow[i - 1] - Toward(orientation) * _boneLengths[i];
        // A separate array, because WalkBones stores different positions in the two.
        _lastFrameBonePositionsBlended = [.. _lastFrameBonePositionsFlow];
        GetBones()[0].Rotation = orientation * Maths.RadiansToDegrees;
    }

    /// <summary>Returns whether the wave is coming back.</summary>
    bool BlendForTurn(float steer, float seconds)
    {
        float turned = MathF.Abs(Common.NormaliseAngleRadians(steer - _lastSteerAngleRadians));
        // The zero case avoids 0 / 0 when no time has passed. In a sixtieth of a second, 0.015
        // radians gives 1.
        float turning = turned == 0f ? 0f : turned / (FullTurnRate * seconds);
        _lastSteerAngleRadians = steer;

        bool isRelaxing = turning < 0.35f && _blendSwimFactor < 1f;
        // A sharp turn drops the wave at once, a middling one fades it within 0.05 seconds, and
        // anything gentler lets it return over about 2.2 seconds.
        if (turning > 0.7f)
            _blendSwimFactor = 0f;
        else
            _blendSwimFactor = Maths.Clamp01(_blendSwimFactor + (turning >= 0.35f ? -20f : 0.45f) * seconds);
        return isRelaxing;
    }

    /// <summary>
    /// Positions in from are relative to the head's last place, so the walk starts at headMovement
    /// and takes it off again when storing. As from is one of the two arrays written here, entry i
    /// must be read before it is replaced.
    /// </summary>
    void WalkBones(Vector2 headMovement, float steer, Vector2[] from)
    {
        var bones = GetBones();
        bones[0].Rotation = Common.NormaliseAngleRadians(steer) * Maths.RadiansToDegrees;

        var parent = headMovement;
        float heading = steer;
        for (int i = 1; i < bones.Count; i++)
        {
            var pull = parent - from[i];
            float toParent = MathF.Atan2(pull.Y, pull.X);
            float bend = Math.Clamp(Common.NormaliseAngleRadians(toParent - heading), -ANGLE_LIMIT, ANGLE_LIMIT);
            // The swing grows towards the tail, from about 3 degrees at bone 1 to about 30 at bone
            // 11. ANGLE_LIMIT, 18 degrees, holds back only the drag's bend.
            float reach = (1f + BODY_FLEX_FACTOR * MathF.Pow(i, FlexExponent)) * SWIMANIMATION_MAGNITUDE_FACTOR;
            float wave = MathF.Cos(_timeAccumulator * SWIMANIMATION_SPEED - PhaseStep * i) * reach;
            float angle = float.Lerp(bend, wave, _blendSwimFactor);
            bones[i].Rotation = angle * Maths.RadiansToDegrees;

            heading = Common.NormaliseAngleRadians(heading + angle);
            _lastFrameBonePositionsFlow[i] = parent - Toward(toParent) * _boneLengths[i] - headMovement;
            parent -= Toward(heading) * _boneLengths[i];
            _lastFrameBonePositionsBlended[i] = parent - headMovement;
        }
    }

    void FlipTail(float stroke)
    {
        _tailTimeAccumulator += stroke * (0.2f + 0.8f * _blendSwimFactor);
        float side = MathF.Sin(_tailTimeAccumulator * SWIMANIMATION_SPEED - PhaseStep * numBones);
        // The added 0.1 keeps the x factor between 0.1 and 0.8 on either side of zero, so the tail
        // flips over without vanishing.
        Tail.Scale = _tailLocalScale * new Vector2(0.7f * side + (side < 0f ? -0.1f : 0.1f), 1f);
    }

    void Blink(int tick, bool forcedClosed)
    {
        if (forcedClosed)
        {
            // Setting the tick to now lets the eyes open at the first later tick that no longer
            // forces them shut.
            if (EyesOpen)
                (EyesOpen, _nextEyesTick) = (false, tick);
        }
        else if (_nextEyesTick < tick)
        {
            EyesOpen = !EyesOpen;
            _nextEyesTick = tick + (EyesOpen ? Rng.Range(500, 7000) : BlinkMilliseconds);
        }
    }
}
