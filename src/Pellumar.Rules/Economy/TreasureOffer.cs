namespace Pellumar.Rules;

/// <summary>What a flower in the pond will hold: "fid|seed|type".</summary>
public sealed record TreasureOffer(int Fid, int Seed, int Type)
{
    public const int SpeedBoost = 2;
    public const int AgilityBoost = 3;
    public const int Pearl = 4;

    /// <summary>A bonus gem's type is this plus the gem's id.</summary>
    public const int FirstGem = 100;

    public const int MaxBoostSeconds = 30;

    /// <summary>The game offers this one by itself, in the introduction.</summary>
    public static TreasureOffer Starting { get; } = new(KoiData.FirstFid, 1, SpeedBoost);

    public override string ToString() => Wire.Join('|', Fid, Seed, Type);
}
