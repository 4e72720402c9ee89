namespace Pellumar.Game.Dragons;

/// <summary>The path that a leading bone has drawn, for the bones behind it to lie along.</summary>
/// <param name="closest">A point is recorded once the leader is further than this from the last one.</param>
/// <param name="furthest">Longer jumps are filled in with points this far apart.</param>
public sealed class BonePath(int length, float closest, float furthest)
{
    readonly Vector2[] _points = new Vector2[length];
    int _newest;

    // A bone whose circle misses the path usually misses it again on the next frames, so a path says so once.
    bool _missSaid;

    /// <summary>Counts back from the newest point, 0.</summary>
    public Vector2 this[int age] => _points[(_newest - age + length) % length];

    /// <summary>As if the leader had come straight up to here.</summary>
    public void StartAt(Vector2 leader)
    {
        _newest = 0;
        _missSaid = false;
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
            var (inner, outer) = (this[age - 1], this[age]);
            if (FindBoneTargetPos(joint, inBoneLengths[i], inner, outer) - joint is { } aim)
                inBones[i].WorldRotation = aim.X < 0f && MathF.Abs(aim.Y) < 0.2f ? 180f : MathF.Atan2(aim.Y, aim.X) * Maths.RadiansToDegrees;
            else if (!_missSaid)
            {
                _missSaid = true;
                Log.Info($"No intersections found!!! {joint}, {inBoneLengths[i]}, {inner}, {outer}");
            }
        }
    }

    /// <summary>Where the path crosses the circle of the bone's length: the crossing between the two points when there is one.</summary>
    /// <returns>Nothing when the line misses the circle.</returns>
    public static Vector2? FindBoneTargetPos(Vector2 inCentre, float inParentBoneLength, Vector2 inInner, Vector2 inOuter)
    {
        int found = FindLineCircleIntersections(inCentre, inParentBoneLength, inInner, inOuter, out var first, out var second);
        if (found == 0)
            return null;

        // An outer point that lies on the circle puts the first crossing a rounding error outside the box, and the second one,
        // behind the inner point, would fold the body double; so the second is only taken when it lies between the points.
        bool takeSecond = found == 2 && !CheckIfIntersectionIsBetweenSegmentPoints(first, inInner, inOuter)
            && CheckIfIntersectionIsBetweenSegmentPoints(second, inInner, inOuter);
        return takeSecond ? second : first;
    }

    /// <summary>
    /// Where the line through A and B meets the circle, as A + t (B - A): the larger t first, so that with A inside the circle
    /// and B outside it the first point lies between them. A point that is not found is NaN.
    /// </summary>
    /// <returns>How many points were found: 0, 1 or 2.</returns>
    public static int FindLineCircleIntersections(
        Vector2 inCentre, float inRadius, Vector2 inPointA, Vector2 inPointB, out Vector2 outFirst, out Vector2 outSecond)
    {
        (outFirst, outSecond) = (new Vector2(float.NaN), new Vector2(float.NaN));
        var (along, start) = (inPointB - inPointA, inPointA - inCentre);
        float a = along.LengthSquared();
        float b = 2f * Vector2.Dot(start, along);
        float determinant = b * b - 4f * a * (start.LengthSquared() - inRadius * inRadius);
        if (a <= 1e-7f || determinant < 0f)
            return 0;

        if (determinant == 0f)
        {
            outFirst = inPointA + along * (-b / (2f * a));
            return 1;
        }

        float root = MathF.Sqrt(determinant);
        outFirst = inPointA + along * ((root - b) / (2f * a));
        outSecond = inPointA + along * ((-root - b) / (2f * a));
        return 2;
    }

    /// <summary>Whether the point lies in the box that the segment spans.</summary>
    public static bool CheckIfIntersectionIsBetweenSegmentPoints(Vector2 inPoint, Vector2 inSegmentStart, Vector2 inSegmentEnd) =>
        inPoint.X >= MathF.Min(inSegmentStart.X, inSegmentEnd.X) && inPoint.X <= MathF.Max(inSegmentStart.X, inSegmentEnd.X)
        && inPoint.Y >= MathF.Min(inSegmentStart.Y, inSegmentEnd.Y) && inPoint.Y <= MathF.Max(inSegmentStart.Y, inSegmentEnd.Y);
}
