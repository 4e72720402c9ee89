/*
 * Builds the ring gauge and draws its state: a track, a glow, the ring itself, a sparkle at the
 * tip and an emblem at the top. Make creates the parts before it calls Initialise, so the fields
 * are set by then. Dress reads _gaugeMode and PlaceTip reads the gauge's value, so each must run
 * after what it reads has changed.
 */
namespace Pellumar.Game.Pond;

public sealed partial class FullScreenCircularGaugeClass
{
    // At its normal scale the ring marks the range within which a partner is wooed.
    const float Radius = 176f;
    const float Thickness = 6f;

    static readonly Color Rose = Color.Hex(0xffa9c4);

    Gauge _gauge = null!;
    AlphaGroup _group = null!;
    Image _glow = null!;
    Image _tip = null!;
    Image _emblem = null!;

    /// <summary>The ring, hidden, in the middle of its parent and outside any layout.</summary>
    public static Node Make(out FullScreenCircularGaugeClass gauge)
    {
        gauge = new FullScreenCircularGaugeClass();
        var node = gauge.Build();
        gauge.Initialise();
        return node;
    }

    Node Build()
    {
        const float artSize = 400f;
        var node = new Node("RingGauge").With(new AlphaGroup(), out _group).With(new LayoutElement { Ignored = true }).With(
            Picture(EggTemplate.Art("RingGaugeTrack"), artSize),
            Picture(out _glow, artSize, EggTemplate.Art("RingGaugeGlow")),
            Gauge.MakeRing(out _gauge, 2f * Radius + Thickness, Color.White, Thickness),
            Picture(out _tip, 54f, IconSprite("sparkle")),
            Picture(out _emblem, 52f).At(0f, Radius));
        _glow.FillMode = FillMode.Clockwise;
        node.Add(this);
        Value = 0f;
        return node;
    }

    void Dress()
    {
        bool wooing = _gaugeMode == GaugeType.WOOING;
        _glow.Color = _gauge.Node.Get<Ring>()!.Color = wooing ? Rose : Theme.Gold;
        _emblem.Sprite = EggTemplate.Art(wooing ? "RingGaugeHeart" : "RingGaugeEgg");
    }

    void PlaceTip()
    {
        _glow.FillAmount = _gauge.Value;
        // Sine gives x and cosine y, so 0 is at the top and the tip runs clockwise like the glow:
        // 0.25 puts it at (176, 0).
        var (sin, cos) = MathF.SinCos(_gauge.Value * Common.TWO_PI);
        _tip.Node.XY = Radius * new Vector2(sin, cos);
        _tip.Node.Rotation = -720f * _gauge.Value;
    }
}
