/*
 * Turns the head's movement into a pose for the whole rig. Initialise must run first: it dresses
 * the shared material, places the head and starts the paths that the bones follow. UpdateAnimation
 * then runs once a frame, with the body before the arms and whiskers, since these read the bones
 * it has posed. Path following writes rotations afresh and the swimming wave is added on top, so
 * that order matters too. The arms and whiskers are posed in the class's other parts.
 */
namespace Pellumar.Game.Dragons;

/// <summary>Poses the realm's dragon from nothing but its head's place, heading and speed. <see cref="DragonTemplate"/> builds the rig.</summary>
public sealed partial class DragonAnimationClass(TrailRenderer trailRenderer, ParticleSystem trailParticles) : EasyBehaviour
{
    public const float TargetScale = 1.45f;

    const float MIN_PARTICLE_EFFCECT_SPEED = 50f;
    const int BlinkMilliseconds = 200;
    const float SwimAnimationSpeed = 0.5f;

    /// <summary>
    /// Points lie more than 1.5 units apart once recorded, so 250 of them hold at least 373 units
    /// of path for the body to lie along.
    /// </summary>
    readonly BonePath _headPath = new(250, 1.5f, 5f);
    readonly float[] _pastSteerAngles = new float[4];
    int _pastSteerAnglePointer;
    Material? _material;
    Animator _glowAnimator = null!;
    Node[] _bodyBones = [];
    float[] _bodyBoneLengths = [];
    float _bodySwimAnimationTime;
    /// <summary>
    /// How much of the wave the body shows: it heads for 1 when straight and for 0.1 when bent.
    /// </summary>
    float _bodySwimAnimationWeight = 1f;
    Node _eyesOpenedBone = null!;
    /// <summary>
    /// Zero means that no blink has been scheduled yet.
    /// </summary>
    int _nextEyesTick;

    /// <summary>The rig's meshes, in their order.</summary>
    public enum Piece { LeftUpperArm, LeftLowerArm, RightUpperArm, RightLowerArm, LeftWhiskers, RightWhiskers, Body, Horns, EyesClosed, EyesOpen }

    public bool Initialised { get; private set; }
    /// <summary>
    /// The eyes open and close by the scale of one bone, so this can't be read before Initialise
    /// has found it.
    /// </summary>
    public bool EyesOpen { get => _eyesOpenedBone.Scale.X > 0f; private set => _eyesOpenedBone.Scale = new Vector2(value ? 1f : 0f); }

    /// <summary>Every mesh shares one material, so its base colour fades them all.</summary>
    public override float alpha
    {
        get => _material?.GetColor("_BaseColor").A ?? 0f;
        set => _material?.SetColor("_BaseColor", _material.GetColor("_BaseColor").WithAlpha(value));
    }

    public float TrailAlpha { set => trailRenderer.StartColor = trailRenderer.EndColor = trailRenderer.StartColor.WithAlpha(value); }

    Node DragonRig => Node.Children[0];

    /// <summary>
    /// This is the live array and not a copy; changes to it reach the animation.
    /// </summary>
    public Node[] GetBones() => _bodyBones;

    public void ScaleDragonXY(float inSize) => DragonRig.Scale = new Vector2(inSize);

    public void DisableTrailRenderer() => trailRenderer.Node.Active = false;

    public void StopEmittingTrailParticles() => trailParticles.Emits = false;

    public void Initialise(
        int inSkinPatternIndex, int inColourBaseIndex, int inColourSpotIndex, Vec2 inStartPosition, float inInitialSteerAngleInRadians)
    {
        // A second call does nothing, so it can't give the dragon another look or place.
        if (Initialised)
            return;

        // With the history filled with the starting heading, the first frames don't read as a
        // turn.
        Array.Fill(_pastSteerAngles, inInitialSteerAngleInRadians);
        _material = MeshOf(Piece.Body).Material!
            .SetTexture("_SpotTex", AssetBundleManager.LoadSprite(DragonArt.Skins, $"dragonTopDownSkin{inSkinPatternIndex:00}")?.Texture)
            .SetTexture("_OverlayTex", AssetBundleManager.LoadSprite(DragonArt.Realm, "Dragon_SkinOverlay")?.Texture)
            .SetTexture("_MainTex", AssetBundleManager.LoadSprite(DragonArt.Realm, "Dragon_SkinAlphaMask")?.Texture);
        KoiColours.Of(inSkinPatternIndex, inColourBaseIndex, inColourSpotIndex).ApplyTo(_material);

        // The scale comes before the paths are started, because they begin from the bones' places
        // in the world.
        ScaleDragonXY(TargetScale);
        _eyesOpenedBone = MeshOf(Piece.EyesOpen).Bones[0];
        (_bodyBones, _bodyBoneLengths) = ChainOf(Piece.Body);
        _bodyBones[0].WorldXY = HeadInWorld(inStartPosition);
        // The bones run from the head back to the tail, against the heading: a heading of 0 gives
        // the first bone 180 degrees.
        _bodyBones[0].WorldRotation = (inInitialSteerAngleInRadians + MathF.PI) * Maths.RadiansToDegrees;
        _headPath.StartAt(_bodyBones[0].WorldXY);
        InitialiseArms();
        InitialiseWhiskers();
        _glowAnimator = Node.Get<Animator>()!;
        Initialised = true;
    }

    public void UpdateAnimation(
        float inElapsedSeconds, int inCurrentUpdateTick, float inSpeed, Vec2 inDragonHeadBonePosition, float inSteerAngleInRadians,
        bool inEyesForcedClosed)
    {
        // The floor of 0.15 keeps the waves moving when the dragon stands still, and is still
        // below the arms' idle limit of 0.2.
        float pace = Math.Clamp(inSpeed / DragonControlClass.FullSpeed, 0.15f, 1f);
        UpdateTrail(inSpeed >= MIN_PARTICLE_EFFCECT_SPEED);
        UpdateBody(inDragonHeadBonePosition, pace, inElapsedSeconds);
        UpdateArms(pace, inElapsedSeconds);
        UpdateWhiskers(TurnSense(inSteerAngleInRadians), pace, inElapsedSeconds);
        Blink(inCurrentUpdateTick);
    }

    /// <summary>Lays a travelling wave, which grows toward the tip, over the bones between the leader and the last.</summary>
    static void AnimateSwimOnBoneSpine(Node[] bones, int lead, float pace, float seconds, ref float time, float magnitude, float flex,
        float weight)
    {
        for (int k = lead + 1; k < bones.Length - 1; k++)
        {
            // Time advances once for each bone and not once a frame, so a longer chain waves
            // faster: ten bones with lead 0 add eight steps.
            time += pace * seconds;
            // For the body at full pace and weight, the swing is about 3.4 degrees at bone 1 and
            // 26 at bone 10.
            float swing = (0.5f * pace + 0.6f) * magnitude * Maths.RadiansToDegrees * (flex * MathF.Pow(k, 2.6f) + 1f) * weight;
            // Each bone lags 0.52 radians behind the one before, which makes the wave travel
            // toward the tip.
            bones[k].Rotation += MathF.Cos(time * SwimAnimationSpeed - 0.52f * k) * swing;
        }
    }

    /// <summary>
    /// The fraction is clamped, so a long frame lands on the target and doesn't swing past it.
    /// </summary>
    static void TurnToward(Node bone, float degrees, float fraction) =>
        bone.Rotation += Maths.DeltaDegrees(bone.Rotation, degrees) * Maths.Clamp01(fraction);

    /// <summary>
    /// The piece's number is its child index, so the enum must keep the order of the rig's meshes.
    /// </summary>
    SkinnedMeshRenderer MeshOf(Piece piece) => DragonRig.Children[0].Children[(int)piece].Get<SkinnedMeshRenderer>()!;

    (Node[] Bones, float[] Lengths) ChainOf(Piece piece)
    {
        Node[] bones = [.. MeshOf(piece).Bones];
        // A bone's length is the next bone's offset, so there is one length fewer than bones. The
        // lengths are fixed at TargetScale and don't follow a later change of scale.
        return (bones, [.. bones.Skip(1).Select(next => next.X * TargetScale)]);
    }

    Vector2 HeadInWorld(Vec2 position) => Node.Parent?.ToWorld(position) ?? position;

    void UpdateTrail(bool isFast)
    {
        // Acts only when the speed crosses the limit, so the glow is triggered once per change and
        // not on every frame.
        if (isFast == trailParticles.IsPlaying)
            return;

        if (isFast)
            trailParticles.Play();
        else
            trailParticles.Stop();
        _glowAnimator.SetTrigger(isFast ? "FadeIn" : "FadeOut");
    }

    /// <summary>From -3 to 3; positive while the dragon turns anticlockwise.</summary>
    int TurnSense(float heading)
    {
        _pastSteerAnglePointer = (_pastSteerAnglePointer + 1) % _pastSteerAngles.Length;
        _pastSteerAngles[_pastSteerAnglePointer] = heading;
        // The newest entry equals the heading and adds 0, hence the limit of 3. Headings of 0.1,
        // 0.2, 0.3 and then 0.4 give 3.
        int sense = 0;
        foreach (float past in _pastSteerAngles)
            sense += MathF.Sign(heading - past);
        return sense;
    }

    void UpdateBody(Vec2 head, float pace, float seconds)
    {
        _bodyBones[0].WorldXY = HeadInWorld(head);
        // The head is moved and recorded before the bones are aimed, so that they follow this
        // frame's path.
        _headPath.Record(_bodyBones[0].WorldXY);
        _headPath.AnimateFlowOnBoneSpine(_bodyBones, _bodyBoneLengths, 0);

        // Measured before the wave is added, so that swimming doesn't count as bending. The last
        // four bones are left out.
        bool isStraight = true;
        for (int i = 1; i < _bodyBones.Length - 4; i++)
            isStraight &= MathF.Abs(Maths.DeltaDegrees(0f, _bodyBones[i].Rotation)) <= 5f;
        var (target, rate) = isStraight ? (1f, 1.2f) : (0.1f, 0.8f);
        // At full pace and 60 frames a second, a straight body closes 2% of the gap in a frame.
        _bodySwimAnimationWeight = Maths.Lerp(_bodySwimAnimationWeight, target, rate * MathF.Max(pace, 0.5f) * seconds);

        AnimateSwimOnBoneSpine(
            _bodyBones, 0, pace, seconds, ref _bodySwimAnimationTime, 3f * Maths.DegreesToRadians, 0.0175f, _bodySwimAnimationWeight);
    }

    void Blink(int tick)
    {
        if (_nextEyesTick >= tick)
            return;

        // The first call just sets a time; later ones switch the eyes. Open eyes then wait 500 to
        // 7000 ticks, and closed ones 200.
        if (_nextEyesTick != 0)
            EyesOpen = !EyesOpen;
        _nextEyesTick = tick + (EyesOpen ? Rng.Range(500, 7000) : BlinkMilliseconds);
    }
}
