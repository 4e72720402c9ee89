namespace Pellumar.Rules;

/// <summary>
/// A multiply-with-carry generator for everything that must repeat from a seed, such as pond layouts and dragon stats.
/// Changing a constant or the precision would change every player's pond.
/// </summary>
public sealed class RandomClass
{
    private uint _z = 1;
    private uint _w = 1038;

    public void SetSeed(uint seed)
    {
        uint z = (seed << 1) ^ 0x2AAAAAAA;
        _z = z == 0 ? 938455 : z;
        _w = seed == 0 ? 3297596 : seed;
    }

    /// <summary>0 to 2^31 - 1.</summary>
    public uint GetInteger()
    {
        _z = 36969 * (_z & 0xFFFF) + (_z >> 16);
        _w = 18000 * (_w & 0xFFFF) + (_w >> 16);
        return ((_z << 16) + _w) & 0x7FFFFFFF;
    }

    /// <summary>0 to 1; the largest integers round up to exactly 1.</summary>
    public float GetFloat() => (int)GetInteger() * 4.656613e-10f;

    public float GetFloatRange(float min, float max) => (max - min) * GetFloat() + min;

    /// <summary>Both ends included.</summary>
    public int GetIntegerRange(int min, int max) => Math.Min(max, (int)MathF.Floor(GetFloat() * (max - min + 1) + min));
}
