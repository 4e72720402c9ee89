/*
 * Keeps the list of living prey and moves them between it and the static pools. UpdatePreyTick
 * retires those too far from the koi and then lets CreatePreys add one through Spawn. FrameUpdate
 * either reports a prey as caught or steps it. Every retirement goes through the prey's Die, whose
 * event leads to PreyDiedHandler, the one place that takes a prey off the list and returns it to
 * its pool.
 */
namespace Pellumar.Game.Pond;

/// <summary>The prey of one run in the pond: it brings them in, steps them and retires them.</summary>
public sealed partial class PreyManagerClass
{
    const float CullDistanceInViews = 2.6f;
    const float TapReach = 30f;
    const float DepthPerKind = 9f;

    /// <summary>It takes several bites, so the koi must stay on it.</summary>
    const int ShieldPreyId = 15;

    static readonly IReadOnlyList<int> MAX_PREYS_SIZE = PondPrey.MostAlive;

    readonly PondClass _pond = PondClass.Obj;
    readonly List<PreyBaseClass> _inUsePreys = [];
    IReadOnlyList<int> _availablePreyIDs = [];
    float _maxWidth;
    float _maxHeight;

    public PreyManagerClass()
    {
        Obj = this;
        ScreenResized(_pond.Width, _pond.Height);
    }

    public static PreyManagerClass Obj { get; private set; } = null!;

    /// <summary>Oldest first.</summary>
    public List<PreyBaseClass> InUsePreys => _inUsePreys;

    public void ScreenResized(float inWidth, float inHeight) =>
        (_maxWidth, _maxHeight) = (CullDistanceInViews * inWidth, CullDistanceInViews * inHeight);

    /// <summary>The prey of the koi's own recipes; without a koi, all that the level could ask for.</summary>
    public void UpdateAvailablePrey(int inPortalLevel)
    {
        List<int> ofLevel = [];
        GetGemDataPreys(inPortalLevel, ofLevel);
        Common.RemoveDuplicates(ofLevel);
        // The koi's list is used as it stands, whatever the level; the level's list serves only
        // when there is no koi or no genetics.
        _availablePreyIDs = _pond.Fish?.Genetics?.Gems.PreyIdList ?? ofLevel;
    }

    public void UpdatePreyTick()
    {
        // Runs backwards because Die removes the prey from this list during the loop.
        for (int i = _inUsePreys.Count - 1; i >= 0; i--)
        {
            var prey = _inUsePreys[i];
            // Uses the vector stored by the last frame. With a view 1000 wide, a prey more than
            // 2600 to either side is retired.
            var offset = prey.VectorFromFishToPrey(false);
            if (prey.IsDead || MathF.Abs(offset.x) > _maxWidth || MathF.Abs(offset.y) > _maxHeight)
                prey.Die();
        }
        CreatePreys();
    }

    /// <summary>Brings in one prey at most.</summary>
    public void CreatePreys()
    {
        // Pond sizes beyond the end of the table use its last entry.
        int most = MAX_PREYS_SIZE[Math.Min(_pond.PondSizeIndex, MAX_PREYS_SIZE.Count - 1)];
        if (_inUsePreys.Count < most && _availablePreyIDs.Count > 0)
            Spawn(_availablePreyIDs[Rng.Range(0, _availablePreyIDs.Count)]);
    }

    /// <summary>Null when the kind's pool has none left.</summary>
    public PreyBaseClass? Spawn(int inPreyId)
    {
        // Also null for an id without a pool, or before the pools are made.
        if (_preyPools?.GetValueOrDefault(inPreyId) is not { } pool || pool.Get(out int index) is not { } prey)
            return null;

        prey.AddToPond();
        prey.PreyDiedEvent += PreyDiedHandler;
        // Gives each prey a depth of its own within its kind's band of 9. Id 3 with index 6 gets 9
        // × (3 + 6/15) = 30.6, and id 4 starts at 36.
        prey.z = DepthPerKind * (inPreyId + (float)index / MAX_PREYS_PER_POOL);
        _inUsePreys.Add(prey);
        return prey;
    }

    /// <param name="inEaten">Slots, filled from the first, for the prey that the koi catches in this frame.</param>
    public void FrameUpdate(float inElapsedSeconds, int inCurrentTick, PlayerFishClass? inFish, IList<PreyBaseClass?> inEaten)
    {
        int caught = 0;
        // Slots may already be filled on entry; new catches go after them.
        while (caught < inEaten.Count && inEaten[caught] is not null)
            caught++;

        // The flag is static and shared, so it is cleared once per frame before any prey is
        // stepped.
        PreyStickyClass.HasTriedFindingTargetThisFrame = false;
        for (int i = _inUsePreys.Count - 1; i >= 0; i--)
        {
            var prey = _inUsePreys[i];
            if (prey.IsDead)
                continue;

            // Recalculating also refreshes the vector that the prey's own UpdateStatus reads later
            // in this frame.
            var offset = prey.VectorFromFishToPrey(true);
            if (inFish is not null && inFish.CanEat(prey, offset) && caught < inEaten.Count)
            {
                if (!inEaten.Contains(prey))
                    inEaten[caught++] = prey;
                // A caught prey is not stepped, so it stays where it is. When no slot is free, a
                // prey within reach moves on as usual.
                continue;
            }

            if (inFish is not null && offset.length <= inFish.Genetics.MouthSize && prey.Type != ShieldPreyId)
                _pond.ResetFishDestinationIfOnPrey(prey);
            prey.FrameUpdate(inElapsedSeconds, inCurrentTick);
        }
    }

    public PreyBaseClass? IsTapOnPrey(Point inTapLocation)
    {
        PreyBaseClass? nearest = null;
        float best = float.MaxValue;
        foreach (var prey in _inUsePreys)
        {
            var offset = new Vector2(inTapLocation.x, inTapLocation.y) - prey.Position;
            // The tap must fall inside a square reaching 30 each way; among the prey that qualify,
            // the nearest wins.
            if (MathF.Abs(offset.X) < TapReach && MathF.Abs(offset.Y) < TapReach && offset.LengthSquared() < best)
                (nearest, best) = (prey, offset.LengthSquared());
        }
        return nearest;
    }

    public void dispose()
    {
        _availablePreyIDs = [];
        // Dying sends each prey back to its pool, which outlives this manager.
        for (int i = _inUsePreys.Count - 1; i >= 0; i--)
            _inUsePreys[i].Die();
    }

    void PreyDiedHandler(object? sender, EventArgs e)
    {
        if (sender is not PreyBaseClass prey)
            return;

        // The prey will be used again and Spawn subscribes each time, so without this the handler
        // would run twice in its next life.
        prey.PreyDiedEvent -= PreyDiedHandler;
        _inUsePreys.Remove(prey);
        _preyPools?[prey.Type].Release(prey);
    }
}
