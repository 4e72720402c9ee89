/*
 * Holds the realm's essences and takes each from pickup to counter. FrameUpdate_Static finds those
 * within the dragon's reach, sends a trail, puts the essence away and raises OnEssenceActivated;
 * OnEssenceCollected follows when the trail arrives. FireEssenceHints sends comets from a point to
 * the nearest essences that can still be collected. The pools are static, Init has to run before
 * the per-frame and reset methods, and the static reset also drops the events' subscribers.
 */
namespace Pellumar.Game.Dragons;

/// <summary>What the dragon gathers. An essence lights a star when it is picked up, and counts once it reaches the counter.</summary>
public sealed partial class Essence : EasyBehaviour
{
    /// <summary>
    /// Squared, so the dragon picks up an essence within about 63 units.
    /// </summary>
    const int EATING_DISTANCE_SQ = 4000;
    const float TrailAcceleration = 1500f;
    const float HintSeconds = 1f;
    const int HintsAtATime = 2;

    static readonly List<Essence> _essencePool = [];
    static TemplatePool<EasyBehaviour> _hintPool = null!;
    static EssenceTrails _trails = null!;

    /// <summary>
    /// Set when a flight ends and cleared when the next begins. PutAway leaves it alone, and the
    /// hidden node is then what makes IsCollectable false.
    /// </summary>
    bool _canBePickedUp;

    static Essence() => GameStatics.OnReset(() =>
    {
        _essencePool.Clear();
        (_hintPool, _trails) = (null!, null!);
        (OnResetAndSpawn, OnEssenceActivated, OnEssenceCollected) = (null, null, null);
    });

    public delegate void EssenceResetHandler(int totalEssence);
    public delegate void EssenceEventHandler(Essence essence);
    public delegate void EssenceCollectedHandler();

    public static event EssenceResetHandler? OnResetAndSpawn;
    public static event EssenceEventHandler? OnEssenceActivated;
    public static event EssenceCollectedHandler? OnEssenceCollected;

    bool IsCollectable => _canBePickedUp && Node.IsActiveInHierarchy;

    public static void Init(Func<Node> inHintTemplate, Node inHintParent, Func<Node> inTrailTemplate, Node inTrailParent)
    {
        _hintPool = new TemplatePool<EasyBehaviour>(inHintTemplate, inHintParent, hint => hint.Node.Active);
        // The lambda reads the event at each arrival, so handlers added after Init are called too.
        _trails = new EssenceTrails(inTrailTemplate, inTrailParent, () => OnEssenceCollected?.Invoke());
    }

    /// <param name="inEssenceParticleTrailTarget">Where the counter is, as seen from the trails' parent.</param>
    public static void FrameUpdate_Static(Vector2 inDragonV2, Vector2 inEssenceParticleTrailTarget)
    {
        for (int i = _essencePool.Count - 1; i >= 0; i--)
        {
            var essence = _essencePool[i];
            if (!essence.IsCollectable || Vector2.DistanceSquared(essence.Node.WorldXY, inDragonV2) >= EATING_DISTANCE_SQ)
                continue;

            _trails.Send(essence.Node.WorldXY, inEssenceParticleTrailTarget, TrailAcceleration);
            // Must come before the event: its handler fires hints at the nearest collectable
            // essences, and this one would be the nearest of them. Hiding the node leaves its
            // position, which the handler reads to place the star.
            essence.PutAway();
            OnEssenceActivated?.Invoke(essence);
        }
        _trails.FrameUpdate();
    }

    public static void RuntimeReset_Static()
    {
        foreach (var essence in _essencePool)
            essence.PutAway();
        _trails.RuntimeReset();

        // A hint's flight stops with the realm, and it would hang in the next run's sky.
        foreach (var hint in _hintPool)
            hint.Node.Active = false;
    }

    public static void FireEssenceHints(Vector2 inV2)
    {
        // Holds fewer than two, or none, when few essences are left to collect, and then fewer
        // hints fly.
        var nearest = GetNearestActiveEssences(inV2, HintsAtATime);
        for (int i = nearest.Count - 1; i >= 0; i--)
        {
            var hint = _hintPool.Get();
            var comet = hint.Node.Get<Comet>()!;
            // Activated before the next pass asks the pool again, because an inactive node counts
            // as free.
            hint.Node.At(inV2.X, inV2.Y).Active = true;
            comet.Light();

            var target = nearest[i].Node.WorldXY;
            var flight = new Tween(hint, HintSeconds, Common.Transitions.EASE_IN).moveTo(target.X, target.Y);
            // The node stays active until the sparks have faded, and only then can it serve
            // another hint.
            flight.OnComplete += (_, _) => comet.BurnOut(() => hint.Node.Active = false);
            flight.Activate();
        }
    }

    /// <summary>Nearest first.</summary>
    public static List<Essence> GetNearestActiveEssences(Vector2 inV2, int inCount) =>
    [
        .. Enumerable.Reverse(_essencePool)
            .Where(essence => essence.IsCollectable)
            .OrderBy(essence => Vector2.DistanceSquared(essence.Node.XY, inV2))
            .Take(inCount),
    ];
}
