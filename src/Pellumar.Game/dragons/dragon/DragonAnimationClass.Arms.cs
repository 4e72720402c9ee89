/*
 * Moves the arms in one of two ways, chosen by pace. InitialiseArms stores the rest pose;
 * UpdateArms then shifts the shoulders with the body's bend, has the idle or the swimming method
 * set targets and speed, and eases the bones toward them. It reads a body bone, so the body must
 * be posed first in the frame.
 */
namespace Pellumar.Game.Dragons;

// The four arm bones are always listed left upper, left lower, right upper, right lower.
public sealed partial class DragonAnimationClass
{
    const float IdlePace = 0.2f;
    const float IdleArmSpeed = 0.4f;

    static readonly float[] ArmRest = [-11f, -158f, 11f, 158f];
    static readonly float[] ArmTucked = [-3f, -165f, 3f, 165f];
    static readonly float[] ArmIdleRange = [10f, 15f, 10f, 15f];
    static readonly float[] ArmsInPositiveBend = [15f, 0f, 25f, -25f];
    static readonly float[] ArmsInNegativeBend = [-25f, 25f, -15f, 0f];

    /// <summary>
    /// Null until an arm is first aimed; the rest angle stands in for it.
    /// </summary>
    readonly float?[] _armRotationTargets = new float?[4];
    readonly float[] _armRotationAdditionalOffsets = new float[4];
    Node[] _armBones = [];
    float _leftArmRestY;
    float _rightArmRestY;
    float _armRotationSpeed = IdleArmSpeed;

    void InitialiseArms()
    {
        // Counts on the four arm pieces coming first in Piece, in the order of these tables.
        _armBones = [.. ArmRest.Select((_, i) => MeshOf(Piece.LeftUpperArm + i).Bones[0])];
        for (int i = 0; i < _armBones.Length; i++)
            _armBones[i].Rotation = ArmRest[i];
        (_leftArmRestY, _rightArmRestY) = (_armBones[0].Y, _armBones[2].Y);
    }

    void UpdateArms(float pace, float seconds)
    {
        float bend = Maths.DeltaDegrees(0f, _bodyBones[2].Rotation);
        // At a bend of -45 degrees the left shoulder heads for 5 units above its rest; at 45 the
        // right one heads for 5 below.
        _armBones[0].Y = Maths.Lerp(_armBones[0].Y, _leftArmRestY + Maths.Lerp(0f, 5f, bend / -45f), 1.5f * seconds * pace);
        _armBones[2].Y = Maths.Lerp(_armBones[2].Y, _rightArmRestY - Maths.Lerp(0f, 5f, bend / 45f), 1.5f * seconds * pace);

        if (pace < IdlePace)
            AimIdleArms();
        else
            AimSwimmingArms(bend, pace, seconds);

        for (int i = 0; i < _armBones.Length; i++)
            TurnToward(_armBones[i], _armRotationTargets[i] ?? ArmRest[i], _armRotationSpeed * seconds);
    }

    void AimIdleArms()
    {
        bool needsNewTarget = false;
        for (int i = 0; i < _armBones.Length; i++)
        {
            // The flag isn't cleared between arms, so once one arm is within half a degree of its
            // target, those listed after it get new ones too.
            needsNewTarget |= _armRotationTargets[i] is not { } target || MathF.Abs(Maths.DeltaDegrees(_armBones[i].Rotation, target)) < 0.5f;
            if (needsNewTarget)
            {
                // After a swim, the speed drops to the idle one when a new target is picked, not
                // before.
                _armRotationSpeed = MathF.Min(_armRotationSpeed, IdleArmSpeed);
                _armRotationTargets[i] = ArmRest[i] + Rng.Range(-ArmIdleRange[i], ArmIdleRange[i]);
            }
        }
    }

    void AimSwimmingArms(float bend, float pace, float seconds)
    {
        _armRotationSpeed = Maths.Lerp(0.8f, 1.2f, pace);
        for (int i = 0; i < _armBones.Length; i++)
        {
            ref float offset = ref _armRotationAdditionalOffsets[i];
            // At a bend of 20 degrees the left upper arm gets 0.8 of 15, so 12. At 15 or less the
            // offset dies away gradually.
            offset = MathF.Abs(bend) > 15f
                ? Maths.Lerp(0f, (bend > 0f ? ArmsInPositiveBend : ArmsInNegativeBend)[i], MathF.Abs(bend) / 25f)
                : Maths.Lerp(offset, 0f, 1.5f * seconds);
            _armRotationTargets[i] = Maths.Lerp(ArmRest[i], ArmTucked[i], pace) + offset;
        }
    }
}
