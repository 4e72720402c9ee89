namespace Pellumar.Game.Pond;

/// <summary>A long, thin body that follows the path of its head. The line's own points give the joints at rest, head first.</summary>
public sealed class LineRendererBodyTrail(LineRenderer line) : Component
{
    Vector2[] _bonePositions = [];

    /// <summary>For each joint, where the one before it was when it last had to catch up.</summary>
    Vector2[] _targetPositionForBone = [];

    float[] _boneLengths = [];

    /// <summary>The swimmer on this node unless another is set.</summary>
    public MovingObject? MovingObj { get => field ??= Node.Get<MovingObject>(); set; }

    /// <summary>Where the line starts; the swimmer's node unless another is set.</summary>
    public Node OriginOfTrail { get => field ?? MovingObj?.Node ?? Node; set; }

    public LineRenderer MyLineRenderer => line;
    public float DepthOfLineRenderer { get; set; } = 500f;

    /// <summary>How many points, the head included, stay in a straight row.</summary>
    public int bonesToSkip { get; set; }

    Vector2 Forward => MovingObj is { } swimmer ? Unit(swimmer.Velocity) : Vector2.Zero;

    protected override void OnCreated() => SetUpBody();

    protected override void OnEnabled() => CalculateSnapBodyMotion();

    protected override void OnLateFrame()
    {
        line.Enabled = true;
        line.WorldZ = DepthOfLineRenderer;
        CalculateFlowMotion();
    }

    protected override void OnDisabled() => line.Enabled = false;

    static Vector2 Unit(Vector2 vector) => vector.Length() is > 1e-5f and var length ? vector / length : Vector2.Zero;

    void SetUpBody()
    {
        _bonePositions = line.Points = [.. line.Points];
        _targetPositionForBone = new Vector2[_bonePositions.Length];
        _boneLengths = [.. _bonePositions.Zip(_bonePositions.Skip(1), Vector2.Distance)];
        bonesToSkip = Math.Clamp(bonesToSkip, 0, _bonePositions.Length);
    }

    void CalculateSnapBodyMotion()
    {
        LayStraight(_bonePositions.Length);
        _bonePositions.CopyTo(_targetPositionForBone, 0);
    }

    void CalculateFlowMotion()
    {
        int rigid = Math.Max(bonesToSkip, 1);
        LayStraight(rigid);
        for (int i = rigid; i < _bonePositions.Length; i++)
        {
            var (leader, target, length) = (_bonePositions[i - 1], _targetPositionForBone[i], _boneLengths[i - 1]);
            float gone = Vector2.Distance(leader, target);
            if (gone > length)
            {
                _bonePositions[i] = leader + Unit(_bonePositions[i] - leader) * length;
                _targetPositionForBone[i] = leader;
            }
            else
            {
                _bonePositions[i] = target - Unit(target - _bonePositions[i]) * (length - gone);
            }
        }
    }

    void LayStraight(int count)
    {
        var forward = Forward;
        for (int i = 0; i < Math.Min(count, _bonePositions.Length); i++)
            _bonePositions[i] = i == 0 ? OriginOfTrail.WorldXY : _bonePositions[i - 1] - forward * _boneLengths[i - 1];
    }
}
