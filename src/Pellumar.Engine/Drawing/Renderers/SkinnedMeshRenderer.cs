namespace Pellumar.Engine;

/// <summary>The two bones that a vertex follows, and how much of it, 0 to 1, follows the second.</summary>
public readonly record struct BoneWeight(int First, int Second = 0, float TowardSecond = 0f);

/// <summary>A mesh that bends with a set of nodes, its bones. Once bound, only the bones move it.</summary>
public sealed class SkinnedMeshRenderer(Mesh? mesh = null, Material? material = null) : MeshRenderer(mesh, material)
{
    Node[] _bones = [];
    BoneWeight[] _weights = [];
    Matrix3x2[] _meshToBone = [];
    Matrix3x2[] _meshToWorld = [];
    Vector2[] _posed = [];

    public IReadOnlyList<Node> Bones => _bones;

    /// <summary>Shifts the drawn mesh in world units, whichever way the bones turn. Shadows use it.</summary>
    public Vector2 WorldOffset { get; set; }

    public override Rect LocalBounds => ToLocal(WorldBounds);
    public override Rect WorldBounds => Rect.Enclosing(Pose());

    /// <summary>Ties the mesh, as it lies on its node now, to the bones as they lie now. There is one weight for each vertex.</summary>
    public void Bind(IReadOnlyList<Node> bones, BoneWeight[] weights)
    {
        if (weights.Length != Mesh?.Vertices.Length)
            throw new ArgumentException("Every vertex needs one weight.");

        _bones = [.. bones];
        _weights = weights;
        _meshToBone = [.. bones.Select(bone => Matrix3x2.Invert(bone.LocalToWorld, out var toBone) ? Node.LocalToWorld * toBone : default)];
        _meshToWorld = new Matrix3x2[bones.Count];
        _posed = new Vector2[weights.Length];
    }

    /// <summary>Binds to bones that follow one another, each reaching to the next. The skin blends across the joints.</summary>
    public void BindToChain(IReadOnlyList<Node> bones)
    {
        Vector2[] joints = [.. bones.Select(bone => Node.ToLocal(bone.WorldXY))];
        Bind(bones, [.. (Mesh?.Vertices ?? []).Select(vertex => WeighOnChain(vertex, joints))]);
    }

    private protected override Vector2[] EnterVertices(DrawContext context, Mesh mesh)
    {
        context.EnterWorld();
        return Pose();
    }

    static BoneWeight WeighOnChain(Vector2 vertex, Vector2[] joints)
    {
        int last = joints.Length - 1;
        float along = 0f;
        float nearest = float.MaxValue;
        for (int i = 0; i < last; i++)
        {
            var bone = joints[i + 1] - joints[i];
            float reach = Vector2.Dot(vertex - joints[i], bone) / bone.LengthSquared();
            float distance = Vector2.DistanceSquared(vertex, joints[i] + bone * Maths.Clamp01(reach));
            if (distance < nearest)
                (nearest, along) = (distance, i + (i == last - 1 ? MathF.Max(reach, 0f) : Maths.Clamp01(reach)));
        }

        // A bone has its vertices to itself at its middle, and shares them evenly at a joint.
        float blend = Math.Clamp(along - 0.5f, 0f, last);
        int first = (int)blend;
        return new BoneWeight(first, Math.Min(first + 1, last), blend - first);
    }

    Vector2[] Pose()
    {
        if (Mesh is null)
            return [];

        for (int i = 0; i < _bones.Length; i++)
            _meshToWorld[i] = _meshToBone[i] * _bones[i].LocalToWorld;

        var vertices = Mesh.Vertices;
        for (int i = 0; i < _posed.Length; i++)
        {
            var (first, second, towardSecond) = _weights[i];
            _posed[i] = WorldOffset + Vector2.Lerp(
                Vector2.Transform(vertices[i], _meshToWorld[first]), Vector2.Transform(vertices[i], _meshToWorld[second]), towardSecond);
        }
        return _posed;
    }
}
