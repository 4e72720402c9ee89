/*
 * Checks the geometry by which a dragon's bones follow the path of its head. A bone turns about
 * its joint, so its end lies on a circle with the bone's length as radius, and the place where the
 * path crosses that circle is its target. The tests go from the bare line and circle, through the
 * choice between two crossings, to a whole path that a bone cannot reach.
 */
namespace Pellumar.Game.Tests;

public sealed class BonePathTests
{
    /// <summary>
    /// Stands for a crossing that does not exist. The comparison works because Vector2.Equals
    /// counts NaN as equal to NaN, which the == operator does not.
    /// </summary>
    static readonly Vector2 Missing = new(float.NaN);

    /// <summary>
    /// The line is endless, so crossings count even outside the two points: from (0, 30) to (0, 20)
    /// it still meets the circle at -10 and 10. "First" means farthest along the direction from a
    /// to b. A line that only touches gives one crossing, and two equal points, which have no
    /// direction, give none.
    /// </summary>
    public static TheoryData<Vector2, Vector2, int, Vector2, Vector2> Lines => new()
    {
        { new(0f, 0f), new(20f, 0f), 2, new(10f, 0f), new(-10f, 0f) },
        { new(0f, 30f), new(0f, 20f), 2, new(0f, -10f), new(0f, 10f) },
        { new(-5f, 10f), new(5f, 10f), 1, new(0f, 10f), Missing },
        { new(-5f, 11f), new(5f, 11f), 0, Missing, Missing },
        { new(3f, 3f), new(3f, 3f), 0, Missing, Missing },
    };

    [Theory]
    [MemberData(nameof(Lines))]
    public void ALineMeetsACircleTwiceOnceOrNeverTheFarCrossingFirst(Vector2 a, Vector2 b, int count, Vector2 first, Vector2 second)
    {
        Assert.Equal(count, BonePath.FindLineCircleIntersections(Vector2.Zero, 10f, a, b, out var foundFirst, out var foundSecond));
        Assert.Equal((first, second), (foundFirst, foundSecond));
    }

    /// <summary>
    /// Only the box is tested, edges included and with the corners in either order: (0, 10) counts
    /// although it is not on the diagonal from (10, 10) to (0, 0).
    /// </summary>
    [Theory]
    [InlineData(5f, 5f, true)]
    [InlineData(0f, 10f, true)]
    [InlineData(10f, 0f, true)]
    [InlineData(10.001f, 5f, false)]
    [InlineData(5f, -0.001f, false)]
    public void ACrossingCountsWhenItLiesInTheBoxOfTheSegment(float x, float y, bool inside) =>
        Assert.Equal(inside, BonePath.CheckIfIntersectionIsBetweenSegmentPoints(new(x, y), new(10f, 10f), new(0f, 0f)));

    [Theory]
    [InlineData(0f, 0f, 20f, 0f, 10f, 0f)] // From inside the circle out.
    [InlineData(20f, 0f, 5f, 0f, 10f, 0f)] // From outside in: the first crossing lies beyond the outer point.
    [InlineData(-20f, 0f, 20f, 0f, 10f, 0f)] // Both crossings lie between the points.
    public void ABoneAimsAtTheCrossingBetweenThePoints(float innerX, float innerY, float outerX, float outerY, float x, float y)
    {
        var aim = BonePath.FindBoneTargetPos(Vector2.Zero, 10f, new(innerX, innerY), new(outerX, outerY));
        Assert.Equal(0f, Vector2.Distance(new(x, y), aim!.Value), 1e-5f);
    }

    [Fact]
    public void AnOuterPointOnTheCircleIsAimedAtAndNotTheWayBack()
    {
        // These round the first crossing to just past the outer point.
        Vector2 joint = new(657.1583f, -1.2968346f), inner = new(645.3803f, -3.5943067f), outer = new(643.9081f, -3.8814907f);
        // The inner point is 12 from the joint and the outer one about 13.5, the radius. The other
        // crossing lies on the opposite side of the joint, about 27 away, so a bone aimed there
        // would flip round.
        Assert.Equal(0f, Vector2.Distance(outer, BonePath.FindBoneTargetPos(joint, 13.5f, inner, outer)!.Value), 0.001f);
    }

    [Fact]
    public void ABoneThatMissesThePathStaysAsItIsAndThePathSaysSoOnce()
    {
        // The path runs down from the origin, far to the left of a bone that cannot reach it.
        var path = new BonePath(10, 1f, 3f);
        Node[] bones = [new() { WorldXY = new(100f, 0f), WorldRotation = 30f }, new()];
        List<string> said = [];
        void Note(LogLevel level, string message) => said.Add(message);
        Log.Written += Note;
        try
        {
            // Each start gives three frames but one message. Starting again allows the message
            // once more, even from the same place.
            foreach (var start in (Vector2[])[Vector2.Zero, Vector2.Zero, new(0f, 50f)])
            {
                path.StartAt(start);
                for (int frame = 0; frame < 3; frame++)
                    path.AnimateFlowOnBoneSpine(bones, [5f, 5f], 0);
            }
        }
        finally
        {
            // Log.Written is static, so a handler left on it would go on collecting messages from
            // later tests.
            Log.Written -= Note;
        }

        Assert.Equal(30f, bones[0].WorldRotation, 1e-4f);
        string[] expected =
        [
            "No intersections found!!! <100, 0>, 5, <0, 0>, <0, -1>",
            "No intersections found!!! <100, 0>, 5, <0, 0>, <0, -1>",
            "No intersections found!!! <100, 0>, 5, <0, 50>, <0, 49>",
        ];
        Assert.Equal(expected, said);
    }
}
