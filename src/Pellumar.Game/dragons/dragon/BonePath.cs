namespace Pellumar.Game.Dragons;

/// <summary>The path that a leading bone has drawn, for the bones behind it to lie along.</summary>
/// <param name="closest">A point is recorded once the leader is further than this from the last one.</param>
/// <param name="furthest">Longer jumps are filled in with points this far apart.</param>
public sealed class BonePath(int length, float closest, float furthest)
{
    readonly Vector2[] _points = new Vector2[length];
    int _newest;

    /// <summary>Counts back from the newest point, 0.</summary>
    public Vector2 this[int age] => _points[(_newest - age + length) % length];

    /// <summary>As if the leader had come straight up to here.</summary>
    public void StartAt(Vector2 leader)
    {
        _newest = 0;
        for (int age = 0; age < length; age++)
            _points[(length - age) % length] = leader - new Vector2(0f, closest * age);
    }

    public void Record(Vector2 leader)
    {
        while (Vector2.Distance(leader, this[0]) is var gap && gap > closest)
        {
            var next = gap > furthest ? Vector2.Lerp(this[0], leader, furthest / gap) : leader;
            _newest = (_newest + 1) % length;
            _points[_newest] = next;
        }
    }

    /// <summary>Points each bone from the leader on at the place where the path is one bone's length away.</summary>
    public void AnimateFlowOnBoneSpine(Node[] inBones, float[] inBoneLengths, int inLeadBoneIndex)
    {
        int age = 1;
        for (int i = inLeadBoneIndex; i + 1 < inBones.Length; i++)
        {
            var joint = inBones[i].WorldXY;
            while (age < length - 1 && Vector2.Distance(this[age], joint) < inBoneLengths[i])
                age++;

            // Where the path gives it nothing to aim at, a bone stays as it is.
            if (FindBoneTargetPos(joint, inBoneLengths[i], this[age - 1], this[age]) - joint is { } aim)
                inBones[i].WorldRotation = aim.X < 0f && MathF.Abs(aim.Y) < 0.2f ? 180f : MathF.Atan2(aim.Y, aim.X) * Maths.RadiansToDegrees;
        }
    }

    /// <summary>Where the line from the inner point to the outer one leaves the circle; nothing if it misses.</summary>
    public static Vector2? FindBoneTargetPos(Vector2 inCentre, float inParentBoneLength, Vector2 inInner, Vector2 inOuter)
    {
        var (along, start) = (inOuter - inInner, inInner - inCentre);
        float a = along.LengthSquared();
        float b = 2f * Vector2.Dot(start, along);
        float determinant = b * b - 4f * a * (start.LengthSquared() - inParentBoneLength * inParentBoneLength);
        if (a <= 1e-7f || determinant < 0f)
            return null;

        // Always the way out: rounding can put that a hair past the outer point, and the way in would fold the body double.
        return inInner + along * ((MathF.Sqrt(determinant) - b) / (2f * a));
    }
}
