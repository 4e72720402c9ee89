namespace Pellumar.Game.Pond;

/// <summary>Puts a prey together from the parts of its drawing, from back to front. Joints are given from its centre, y up.</summary>
sealed class PreyRig
{
    const string ArtBundle = "qjpond";

    readonly string _kind;
    readonly Dictionary<Node, Vector2> _joints = [];

    public PreyRig(string kind, float scale = 1f)
    {
        _kind = kind;
        Root = new Node("Prey" + kind);
        Figure = Root.AddChild(new Node("Figure") { Scale = new Vector2(scale) });
    }

    /// <summary>The prey moves and turns this node; clips leave it alone.</summary>
    public Node Root { get; }

    public Node Figure { get; }

    /// <summary>Holds the glow and the shadow, once <see cref="Glowing"/> has made them.</summary>
    public Node Aura { get; private set; } = null!;

    /// <summary>What hangs here is mirrored, motion and all, so a pair of limbs takes one set of curves.</summary>
    Node Mirror => field ??= Figure.AddChild(new Node("Mirror") { Scale = new Vector2(1f, -1f) });

    public Sprite? Art(string part) => AssetBundleManager.LoadSprite(ArtBundle, $"Prey{_kind}-{part}");

    public PreyRig Glowing()
    {
        Aura = Figure.AddChild(new Node("Aura")).With(
            new Node("Shadow").With(new SpriteRenderer(Art("shadow"))).With(new PreyShadow()),
            new Node("Glow").With(new SpriteRenderer(Art("glow"))));
        return this;
    }

    /// <summary>A stiff part that turns and stretches about its joint.</summary>
    public Node Part(string part, float x = 0f, float y = 0f, Node? on = null)
    {
        var (parent, joint) = (on ?? Figure, new Vector2(x, y));
        var sprite = Art(part) is { } art ? art with { Pivot = art.Pivot + joint / art.Size } : null;
        var node = parent.AddChild(new Node(part) { XY = joint - _joints.GetValueOrDefault(parent) }).With(new SpriteRenderer(sprite));
        _joints[node] = joint;
        return node;
    }

    /// <summary>A part on the left and its mirror image on the right.</summary>
    public Node[] Pair(string part, float x, float y, Node[]? on = null) => [Part(part, x, y, on?[0]), Part(part, x, y, on?[1] ?? Mirror)];

    /// <summary>A part that bends: tails, tentacles and the bodies of fish.</summary>
    public LineRenderer Supple(string part)
    {
        const int points = 9;
        var sprite = Art(part);
        var area = sprite?.Bounds ?? default;
        Vector2[] spine = [.. Enumerable.Range(0, points).Select(i => new Vector2(area.X + area.Width * i / (points - 1), 0f))];
        var band = new LineRenderer(spine) { UseWorldSpace = false, Width = area.Height, Texture = sprite?.Texture };
        return Figure.AddChild(new Node(part)).Add(band);
    }

    public Node Plays(PreyBaseClass prey, params Clip[] clips) => Root.With(new ClipPlayer(clips)).With(prey);

    /// <summary>Falls down and to the right, whichever way the prey faces.</summary>
    sealed class PreyShadow : Component
    {
        static readonly Vector2 Fall = new(9f, -13f);

        protected override void OnLateFrame() => Node.WorldXY = Node.Parent!.WorldXY + Fall;
    }
}
