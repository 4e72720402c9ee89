namespace Pellumar.Game.Pond;

/// <summary>
/// Weather over the whole view. It hangs on the main camera, but its particles keep their places in the world: those that
/// leave the view on one side come back on the other.
/// </summary>
public sealed class PondEffect : Component
{
    public const string POND_EFFECT_AB_NAME = "qj2_server_pond_effect_prefabs";
    public const string PREFAB_PREFIX = "PondEffect_";

    const float Depth = 400f;

    // Wider than the view, so that nothing is seen to leave or arrive.
    static readonly Vector2 Field = new(Stage.Width + 120f, Stage.Height + 120f);

    readonly List<(ParticleSystem Particles, float Parallax)> _layers = [];
    Vector2 _lastPlace;

    /// <summary>Null, with nothing made, when the bundle isn't loaded or has no such effect.</summary>
    public static PondEffect? TryMakePondEffect(string inPondEffectName)
    {
        string name = PREFAB_PREFIX + inPondEffectName;
        return AssetBundleManager.DoesAssetBundleContainAsset(POND_EFFECT_AB_NAME, name)
            ? AssetBundleManager.LoadAsset<Node>(POND_EFFECT_AB_NAME, name)?.Get<PondEffect>()
            : null;
    }

    public static PondEffect Make(string name) => new Node(name).Add(new PondEffect());

    /// <summary>Adds particles that fill the view from the start, over everything in the world.</summary>
    /// <param name="parallax">1 for what lies on the water; more for what is in the air above it.</param>
    public PondEffect With(ParticleSettings settings, float parallax = 1f)
    {
        var particles = new ParticleSystem(settings with { Box = Field, Prewarm = true, InWorldSpace = false }) { SortingOrder = 1 };
        _layers.Add((Node.AddChild(new Node("Particles")).Add(particles), parallax));
        return this;
    }

    public void Init()
    {
        Node.SetParent(Camera.Main?.Node);
        Node.At(0f, 0f, Depth - (Node.Parent?.WorldPosition.Z ?? 0f));
        _lastPlace = Node.WorldXY;
    }

    public void SetParticleEffectOnOff(bool inTurnOn) => Node.Active = inTurnOn;

    protected override void OnLateFrame()
    {
        // Zoomed out, the same weather has more water to cover.
        Node.Scale = new Vector2(MathF.Max(1f, 2f * (Camera.Main?.Size ?? 0f) / Stage.Height));
        var travelled = (Node.WorldXY - _lastPlace) / Node.Scale;
        _lastPlace = Node.WorldXY;

        foreach (var (particles, parallax) in _layers)
        {
            foreach (ref var particle in particles.Particles)
            {
                var place = particle.Position.XY() - travelled * parallax;
                particle.Position = new Vector3(place - Vector2.Round(place / Field) * Field, 0f);
            }
        }
    }
}
