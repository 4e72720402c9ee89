namespace Pellumar.Game.Pond;

/// <summary>Flees into a hiding plant, where it fades from sight and cannot be eaten until the koi has gone.</summary>
public class PreyLeafClass : PreyBaseClass
{
    List<Renderer> allChildSpriteRenderers = [];
    bool _isHidingNow;

    /// <summary>The size of the first plant it ever made for.</summary>
    float? _refugeSize;

    public override float alpha
    {
        get => allChildSpriteRenderers.Count > 0 ? allChildSpriteRenderers[0].Alpha : 1f;
        set
        {
            foreach (var sprite in allChildSpriteRenderers)
                sprite.Alpha = Maths.Clamp01(value);
        }
    }

    protected override string defaultAnimationName => "LeaffishAnimation";
    protected virtual DecorationClass? Refuge => _hidingPlace;

    public override void Initialise(PondClass inPond, int inType, JsonView inData)
    {
        base.Initialise(inPond, inType, inData);
        allChildSpriteRenderers = Node.GetAllInChildren<Renderer>(includeInactive: true);
    }

    protected override void PerformMove(float inElapsedSeconds) => PerformMoveTowardsHidingSpot(inElapsedSeconds, Refuge);

    void PerformMoveTowardsHidingSpot(float inElapsedSeconds, DecorationClass? targetedHidingSpot)
    {
        float visibility = 1f;
        if (targetedHidingSpot is { } spot)
        {
            float plantSize = _refugeSize ??= spot.MaxWidthHeight;
            visibility = Maths.InverseLerp(0.05f * plantSize, 0.15f * plantSize, Vector2.Distance(_p, new Vector2(spot.x, spot.y)));
        }
        if (visibility != alpha)
            alpha = visibility;

        bool hides = _status != NORMAL && visibility == 0f;
        if (hides != _isHidingNow)
            MakeMeEdible(!hides);
        _isHidingNow = hides;

        // A trace of its velocity is kept, so that it still has a heading.
        if (!hides)
            Accelerate(inElapsedSeconds);
        else if (_v.length > 0.001f)
            Speed = _v.Scale(1e-7f).length;
        LimitSpeedForStatus();
    }
}

/// <summary>Hides in stinging plants instead.</summary>
public sealed class PreyGoldieClass : PreyLeafClass
{
    protected override string defaultAnimationName => "GoldieAnimation";
    protected override float predatorDetectedAnimationSpeedMultiplier => 0.3f;
    protected override float fatalAnimationSpeedMultiplier => 0.3f;
    protected override DecorationClass? Refuge => _stingingPlace;
}
