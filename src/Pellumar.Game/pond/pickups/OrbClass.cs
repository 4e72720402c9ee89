namespace Pellumar.Game.Pond;

/// <summary>
/// A gem or a pearl on its way somewhere. It circles the koi or waits on a flower, then flies to its destination and is gone.
/// Its node stays at its parent's origin; only the picture and the trail move.
/// </summary>
public sealed partial class OrbClass : EasyBehaviour
{
    public const string Gem = "gem";
    public const string Pearl = "pearl";
    public const string Attribute = "attribute";

    /// <summary>How far each dot of the trail lags behind the orb, in radians.</summary>
    static readonly float[] TrailLag = [0f, 0.24f, 0.46f, 0.66f, 0.82f];

    static readonly List<OrbClass> _allOrbsList = [];

    readonly List<Node> _trail = [];
    Node? _orb;
    List<OrbClass>? _orbsGroup;
    Color _trailTint;
    bool _isBeforePickup;

    static OrbClass() => GameStatics.OnReset(_allOrbsList.Clear);

    public string Type { get; private set; } = "";

    public static OrbClass MakeUnder(Node? parent)
    {
        // Alive first, so that it cleans up after itself even under a parent that never wakes.
        var orb = Stage.Spawn(new Node("Orb")).Add<OrbClass>();
        orb.Node.SetParent(parent);
        return orb;
    }

    public static void FrameUpdate()
    {
        // An arrival may take other orbs with it.
        for (int i = _allOrbsList.Count - 1; i >= 0; i = Math.Min(i, _allOrbsList.Count) - 1)
        {
            var orb = _allOrbsList[i];
            try
            {
                orb.Step(Time.Delta);
            }
            catch (Exception error) when (DeviceDetailsClass.InReleaseMode)
            {
                GameClass.HandleError($"[catch OrbClass::advanceTime] Error {error.Message}, {error.StackTrace}");
                orb.dispose();
            }
        }
    }

    /// <summary>An orb with a group circles the koi; one without waits where it is put.</summary>
    public void Initialise(string inOrbType, int inOrbId, Node? inOrbSource, float inAppearenceDelay, List<OrbClass>? inOrbsList)
    {
        if (_allOrbsList.Contains(this))
        {
            GameClass.HandleError($"Reinitialization of a {inOrbType} OrbClass is unexpected.", true);
            return;
        }

        _allOrbsList.Add(this);
        Node.Position = Vector3.Zero;
        Node.Name = Type = inOrbType;
        _start = inOrbSource;
        _startupAccumulatedTime = -inAppearenceDelay;
        _orbsGroup = inOrbsList;
        _orbsGroup?.Add(this);
        _isBeforePickup = inOrbsList is null;
        _trailTint = OrbTemplate.Tint(inOrbType, inOrbId);

        _orb = Node.AddChild(OrbTemplate.Picture(inOrbType, inOrbId));
        _orb.Scale = new Vector2(inOrbSource?.Get<FlowerTreasureClass>() is null ? 0.4f : 0.7f);
        _orb.Active = _isBeforePickup;
        if (!_isBeforePickup)
            AddTrail();
    }

    public void AddTrail()
    {
        RemoveTrail();
        for (int i = 0; i < TrailLag.Length; i++)
            _trail.Add(Node.AddChild(OrbTemplate.TrailDot(i, _trailTint)));
    }

    public void RemoveTrail()
    {
        foreach (var dot in _trail)
            dot.Destroy();
        _trail.Clear();
    }

    public void dispose()
    {
        CleanUp();
        if (!Node.IsDestroyed)
            Node.Destroy();
    }

    protected override void OnDestroyed() => CleanUp();

    void CleanUp()
    {
        if (_orb is null)
            return;
        if (Type == Gem)
            PondClass.Obj?.GemCraftingButtonController?.GemsNeedToBeCrafted = true;
        _orbsGroup?.Remove(this);
        _allOrbsList.Remove(this);
        _orb = null;
    }
}
