/*
 * Finds a heading that keeps a koi inside a circle around the origin and clear of nearby
 * obstacles. Each obstacle in sight becomes a cone of blocked directions, overlapping cones are
 * merged, and the cone edge nearest the heading decides which gap to steer for. The answer is an
 * absolute angle in radians or NoCorrection, so a caller must test for that value before using it
 * as an angle.
 */
namespace Pellumar.Game.Pond;

public partial class FishControlClass
{
    public const float PLANT_RADIUS = 140.5f;

    /// <summary>What <see cref="AvoidObstacles"/> answers when the heading is safe already.</summary>
    public const float NoCorrection = float.MaxValue;

    const float SightRange = 380f;
    const float WideBerth = 0.3f * MathF.PI;

    /// <summary>The directions that an obstacle blocks.</summary>
    readonly record struct Cone(float Centre, float Half)
    {
        /// <param name="side">-1 for the clockwise edge, 1 for the other.</param>
        public float Edge(int side) => Centre + side * Half;
    }

    /// <summary>A heading that keeps a koi inside the domain and clear of the obstacles.</summary>
    public static float AvoidObstacles(float inX, float inY, float inSteerAngle, IEnumerable<DecorationClass> inObstacleList, int inDomainRadius) =>
        SafeHeading(new Vector2(inX, inY), inSteerAngle, inObstacleList.Select(obstacle => obstacle.Node.WorldXY), inDomainRadius);

    internal static float SafeHeading(Vector2 position, float heading, IEnumerable<Vector2> obstacles, int domainRadius)
    {
        // A radius below 1 switches the boundary test off. Beyond the boundary, the way back to
        // the origin outranks the obstacles.
        if (domainRadius >= 1 && position.LengthSquared() > domainRadius * domainRadius)
            return MathF.Atan2(position.Y, position.X) + MathF.PI;

        List<Cone> cones =
        [
            .. from obstacle in obstacles
               let way = new Vec2().Set(obstacle - position)
               where way.length < SightRange
               select new Cone(way.AngleInRadians, MathF.Atan2(PLANT_RADIUS, way.length)),
        ];
        if (cones.Count == 0)
            return NoCorrection;

        MergeOverlapping(cones);
        heading = Maths.Repeat(heading, Common.TWO_PI);
        var (blocking, side) = Enumerable.Reverse(cones)
            .SelectMany(cone => new[] { (Cone: cone, Side: -1), (Cone: cone, Side: 1) })
            .MinBy(candidate => MathF.Abs(candidate.Cone.Edge(candidate.Side) - heading));
        float edge = blocking.Edge(side);
        bool passesOutside = side * (heading - edge) > 0f;
        if (cones.Count == 1)
            return passesOutside ? heading : edge + side * WideBerth;

        if (NextCone(cones, blocking.Centre, side) is not { } next)
        {
            // The gap lies across the seam between 2π and 0.
            float turn = -side * Common.TWO_PI;
            (edge, heading) = (edge + turn, heading + turn);
            if (NextCone(cones, blocking.Centre + turn, side) is not { } beyondSeam)
                return NoCorrection;
            next = beyondSeam;
        }

        float farEdge = next.Edge(-side);
        // With cones at 1.0±0.4 and 3.0±0.4, a heading of 1.2 is nearest to the edge at 1.4. The
        // far edge is 2.6, so the answer is 2.0, the middle of the gap. After a turn across the
        // seam the result may lie outside 0 to 2π.
        return passesOutside && side * (farEdge - heading) > 0f ? NoCorrection : (edge + farEdge) / 2f;
    }

    static void MergeOverlapping(List<Cone> cones)
    {
        // Going backwards, cone i can be removed without shifting those still to be visited, and
        // the merged cone at j is still compared with the ones before it. For example, 1.0±0.4 and
        // 1.5±0.3 span 0.6 to 1.8 and become 1.2±0.6.
        for (int i = cones.Count - 1; i > 0; i--)
        {
            var cone = cones[i];
            int j = cones.FindLastIndex(i - 1, other => MathF.Abs(cone.Centre - other.Centre) < cone.Half + other.Half);
            if (j < 0)
                continue;

            float low = MathF.Min(cone.Edge(-1), cones[j].Edge(-1));
            float high = MathF.Max(cone.Edge(1), cones[j].Edge(1));
            cones[j] = new Cone((low + high) / 2f, (high - low) / 2f);
            cones.RemoveAt(i);
        }
    }

    static Cone? NextCone(List<Cone> cones, float centre, int side) => cones
        .Where(cone => side * (cone.Centre - centre) is > 0f and < Common.TWO_PI)
        .Cast<Cone?>()
        .MinBy(cone => MathF.Abs(cone!.Value.Centre - centre));
}
