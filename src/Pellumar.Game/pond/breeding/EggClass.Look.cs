namespace Pellumar.Game.Pond;

// The soft shell, which is never quite still, and the embryo inside it.
public sealed partial class EggClass
{
    public const int EGG_CENTER_STATUS_NORMAL = 1;
    public const int EGG_CENTER_STATUS_GLOW = 2;
    public const int EGG_CENTER_STATUS_HATCH = 3;

    const float Squash = 0.11f;
    const float Drift = 3f;

    static readonly string[] CenterPictures = ["SymbolEggCenterNormal0000", "SymbolEggCenterGlow0000", "SymbolEggCenterHatch0000"];

    Sway _squash;
    Sway _drift;

    public required Node Blob { get; init; }
    public required SpriteRenderer Center { get; init; }

    /// <summary>Everything that fades with the egg.</summary>
    public required SpriteRenderer[] Parts { get; init; }

    public int CenterStatus { get; private set; }

    public void UpdateEggCenterStatus(float inCompletionFactor)
    {
        int status = inCompletionFactor switch
        {
            >= 0.95f => EGG_CENTER_STATUS_HATCH,
            >= 0.75f => EGG_CENTER_STATUS_GLOW,
            _ => EGG_CENTER_STATUS_NORMAL,
        };
        if (status == CenterStatus)
            return;
        CenterStatus = status;
        Center.Sprite = EggTemplate.Art(CenterPictures[status - 1]);
    }

    void ResetWobble()
    {
        _squash = new Sway(Vector2.One, Vector2.One);
        _drift = default;
        Blob.Rotation = Rng.Range(0f, 90f);
    }

    void Wobble(float seconds)
    {
        Blob.Scale = _squash.Advance(seconds, static () => Vector2.One + Rng.Range(-Squash, Squash) * new Vector2(1f, -1f));
        Blob.XY = _drift.Advance(seconds, static () => new Vector2(Rng.Range(-Drift, Drift), Rng.Range(-Drift, Drift)));

        // The embryo floats the other way, and stirs more as its time comes.
        Center.Node.XY = -0.5f * Blob.XY;
        Center.Node.Rotation = 4f * CenterStatus * MathF.Sin(Time.Now * 0.8f * CenterStatus + Blob.Rotation);
    }

    /// <summary>Eases from one target to the next, taking two to four seconds over each.</summary>
    struct Sway(Vector2 source, Vector2 target)
    {
        float _elapsed;
        float _duration;

        public Vector2 Advance(float seconds, Func<Vector2> nextTarget)
        {
            _elapsed += seconds;
            if (_elapsed >= _duration)
                (source, target, _elapsed, _duration) = (target, nextTarget(), 0f, Rng.Range(2f, 4f));
            return Vector2.Lerp(source, target, Common.TransitionRaw(_elapsed / _duration, Common.Transitions.EASE_IN_OUT));
        }
    }
}
