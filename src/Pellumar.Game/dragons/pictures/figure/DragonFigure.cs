/*
 * Bends a flat drawing of a dragon into a posed, rippling mesh. The constructor fixes the
 * triangles and texture points once, and keeps for each piece its flat points and a function that
 * places them. Pose lays the spine and then runs those functions in the same order to rewrite the
 * vertices, which are all zero until then. The functions read _spine, _headings, _headTilt and
 * _time, so LaySpine has to come before them.
 */
using static System.MathF;

namespace Pellumar.Game.Dragons;

/// <summary>The dragon seen from the side: all its pieces combined in one mesh, back to front, and bent to a pose.</summary>
public sealed class DragonFigure
{
    const int Links = DragonPose.Links;
    const float Link = DragonSheet.SideLength / Links;
    const int Shoulders = 21;
    const int Hips = 47;
    const float RoomToRipple = 0.96f;
    const float HeadSize = 0.72f;
    const float LegSize = 0.78f;
    const float TuftSize = 0.8f;

    /// <summary>The box, around the origin, that every pose is fitted into.</summary>
    public static readonly Vector2 Size = new(420f, 340f);

    readonly Vector2[] _spine = new Vector2[Links + 1];
    readonly float[] _headings = new float[Links + 1];
    readonly List<(Vector2[] Points, Func<Vector2, Vector2> Place)> _pieces = [];
    float _time;
    float _headTilt;

    public DragonFigure()
    {
        List<Vector2> uvs = [];
        List<ushort> triangles = [];
        List<Engine.Color> tints = [];

        Add(DragonSheet.SideLeg, 1, 1, point => Leg(point, Hips - 2, 0.45f, 0.86f), light: 0.78f);
        Add(DragonSheet.SideLeg, 1, 1, point => Leg(point, Shoulders - 2, 0.85f, 0.95f), light: 0.78f);
        Add(DragonSheet.Tail, 14, 4, Tuft);
        Add(DragonSheet.SideBody, Links, 4, Body);
        Add(DragonSheet.SideLeg, 1, 1, point => Leg(point, Hips, -0.15f, 0.95f));
        Add(DragonSheet.SideLeg, 1, 1, point => Leg(point, Shoulders + 2, 0.1f, 1f));
        Add(DragonSheet.Whisker, 30, 1, point => Whisker(point, new Vector2(88f, -12f), -0.15f, -3.5f));
        Add(DragonSheet.SideMane, 10, 6, Mane);
        Add(DragonSheet.SideHead, 1, 1, OnHead);
        Add(DragonSheet.Whisker, 30, 1, point => Whisker(point, new Vector2(86f, -4f), 0.25f, 2.9f));
        Mesh = new Engine.Mesh(new Vector2[uvs.Count], [.. uvs], [.. triangles]) { Colors = [.. tints] };

        void Add(DragonPart part, int columns, int rows, Func<Vector2, Vector2> place, float light = 1f)
        {
            var grid = part.Grid(columns, rows, point => point);
            // Each grid counts its points from 0, so the total so far is added, and this must
            // happen before the piece's own points join uvs: after a first piece of 4 points, the
            // next one's 0 becomes 4. The cast limits the mesh to 65536 points.
            triangles.AddRange(grid.Triangles.Select(index => (ushort)(index + uvs.Count)));
            uvs.AddRange(grid.Uvs);
            tints.AddRange(grid.Uvs.Select(_ => new Engine.Color(light, Pow(light, 1.3f), light)));
            _pieces.Add((grid.Vertices, place));
        }
    }

    public Engine.Mesh Mesh { get; }

    /// <param name="time">In seconds; it drives the ripples that run down body, mane and whiskers.</param>
    public void Pose(DragonPose pose, float time)
    {
        // The fit is taken from the still pose, or the whole figure would twitch with every ripple.
        LaySpine(pose, time, ripple: 0f);
        var bounds = Reach();
        float scale = RoomToRipple * Min(Size.X / bounds.Width, Size.Y / bounds.Height);
        var middle = Middle();
        LaySpine(pose, time, ripple: 1f);
        // The first middle is read before the second LaySpine overwrites _spine; the difference
        // takes out the drift that the ripple adds. Taking off the centre puts the figure on the
        // origin, and the sine lets it bob by 3 before scaling.
        var shift = middle - Middle() - bounds.Centre + new Vector2(0f, 3f * Sin(0.9f * time));

        int vertex = 0;
        foreach (var (points, place) in _pieces)
        {
            foreach (var point in points)
                Mesh.Vertices[vertex++] = (place(point) + shift) * scale;
        }
    }

    static Vector2 Toward(float radians) => new(Cos(radians), Sin(radians));

    /// <summary>Turns a point of the sheet, whose y is down, in the figure, whose y is up.</summary>
    static Vector2 Turned(Vector2 point, float radians) => Vector2.Transform(point with { Y = -point.Y }, Matrix3x2.CreateRotation(radians));

    void LaySpine(DragonPose pose, float time, float ripple)
    {
        _time = time;
        _headTilt = pose.HeadTilt + ripple * 0.04f * Sin(1.5f * time + 0.6f);
        for (int i = 0; i <= Links; i++)
        {
            // The pose has one heading fewer than the spine has points, so its last is used twice.
            // The ripple swells from 0.06 radians at the head to 0.18 at the tail, and its waves
            // travel the same way.
            _headings[i] = pose.Headings[Math.Min(i, Links - 1)] + ripple * (0.06f + 0.12f * i / Links) * Sin(0.16f * i - 1.5f * time);
            // The first point is never written and stays zero, so the head is the origin that
            // OnHead turns about.
            if (i > 0)
                _spine[i] = _spine[i - 1] + Link * Toward((_headings[i - 1] + _headings[i]) / 2f);
        }
    }

    Vector2 Middle()
    {
        var sum = Vector2.Zero;
        foreach (var point in _spine)
            sum += point;
        return sum / _spine.Length;
    }

    Engine.Rect Reach()
    {
        var body = Engine.Rect.Enclosing(_spine).Inflate(36f);
        var tuft = _spine[^1] + 105f * TuftSize * Toward(_headings[^1]);
        // Measures a few outer points instead of every vertex. The Leg arguments repeat those of
        // the two near legs in the constructor and must change with them.
        return Engine.Rect.Enclosing(
        [
            body.Min, body.Max, OnHead(new(134f, -30f)), OnHead(new(130f, 40f)), OnHead(new(-40f, -88f)), OnHead(new(70f, -92f)),
            tuft - new Vector2(16f), tuft + new Vector2(16f),
            Leg(new(25f, 92f), Shoulders + 2, 0.1f, 1f), Leg(new(25f, 92f), Hips, -0.15f, 0.95f),
        ]);
    }

    Vector2 Body(Vector2 point)
    {
        int i = (int)Round(point.X / Link);
        float flutter = point.Y < -40f ? 2.5f * Sin(0.5f * i - 3.2f * _time) : 0f;
        // The spine runs away from the head, so a level body has a heading of PI. That half turn
        // would put the back underneath, and the minus on y undoes it.
        return _spine[i] + Turned(new Vector2(flutter, -point.Y * DragonSheet.Slimming), _headings[i]);
    }

    Vector2 Tuft(Vector2 point)
    {
        // The sway grows from nothing at the root to 11 at 100 along, so the tuft stays joined to
        // the body.
        float sway = Max(point.X, 0f) * 0.11f * Sin(point.X / 26f - 2.8f * _time);
        return _spine[^1] + Turned(new Vector2(point.X - 10f, sway - point.Y) * TuftSize, _headings[^1]);
    }

    /// <summary>Legs hang more by their weight than by the line of the body.</summary>
    Vector2 Leg(Vector2 point, int link, float lift, float size)
    {
        float paddle = 0.1f * Sin(1.5f * _time - 0.9f * link);
        // A leg takes on 0.55 of the body's tilt from level, so a body tilted by 1 radian turns it
        // by 0.55.
        return _spine[link] + Turned(point * size * LegSize, 0.55f * (_headings[link] - PI) + lift + paddle - 0.3f);
    }

    Vector2 OnHead(Vector2 point) => Turned(point * HeadSize, _headTilt);

    Vector2 Mane(Vector2 point)
    {
        // Within 28 of the head's origin the mane is fixed; at 128 it swings by up to 0.07 * 100 =
        // 7.
        float loose = Max(point.Length() - 28f, 0f);
        return OnHead(point + new Vector2(0f, 0.07f * loose * Sin(loose / 17f - 2.8f * _time + point.Y / 40f)));
    }

    /// <summary>Sets off one way, curls by so much over its length, and snakes as it goes.</summary>
    Vector2 Whisker(Vector2 point, Vector2 root, float start, float curl)
    {
        const int steps = 12;
        float heading = start;
        // Walks out to the point in 12 short steps, turning a little at each. At 150 along, the
        // curl has reached 0.8 of its value, so -3.5 has bent the whisker by 2.8 radians, snaking
        // aside.
        for (int i = 1; i <= steps; i++)
        {
            float along = point.X * i / steps / 150f;
            heading = start + curl * along * (2f - along) * 0.8f + along * 0.8f * Sin(8f * along - 1.7f * _time + start);
            root += Toward(heading) * (0.95f * point.X / steps);
        }
        // The point's y is laid square to the last heading, which keeps the whisker's width
        // through the bends.
        return OnHead(root + Toward(heading + PI / 2f) * point.Y);
    }
}
