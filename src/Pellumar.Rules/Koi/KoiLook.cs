namespace Pellumar.Rules;

/// <summary>What a koi or a dragon looks like, and so which place it takes in a collection.</summary>
public readonly record struct KoiLook(int Pattern, int Base, int Spot)
{
    public const int MaxPatterns = 200;
    public const int BaseColours = 4;
    public const int SpotColours = 8;
    public const int CommonSpotColours = 4;

    public bool IsRare => IsRareSpot(Spot);

    /// <summary>This look's bit in the collection mask of its pattern.</summary>
    public uint Bit => 1u << (Spot + Base * SpotColours);

    public static bool IsRareSpot(int spot) => spot >= CommonSpotColours;

    public bool Exists(int patternCount) =>
        Pattern >= 0 && Pattern < patternCount && Base is >= 0 and < BaseColours && Spot is >= 0 and < SpotColours;

    /// <summary>"pattern~base~spot"</summary>
    public override string ToString() => Wire.Join('~', Pattern, Base, Spot);
}
