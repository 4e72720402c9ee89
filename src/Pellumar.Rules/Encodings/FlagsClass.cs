using System.Numerics;

namespace Pellumar.Rules;

/// <summary>A growable set of numbered bits, lowest bit first, that travels as URL-safe Base64.</summary>
public sealed class FlagsClass
{
    private byte[] _data = [];

    public FlagsClass()
    {
    }

    /// <summary>Reads the text form, with or without its padding.</summary>
    public FlagsClass(string? text)
    {
        // Line breaks must not count towards the padding.
        string compact = string.Concat((text ?? "").Where(c => !char.IsWhiteSpace(c)));
        _data = Base64.decodeToByteArray(compact.PadRight((compact.Length + 3) / 4 * 4, '='));
    }

    /// <summary>The number of bits held, set or not.</summary>
    public int Length => _data.Length * 8;

    public bool IsEmpty => !_data.AsSpan().ContainsAnyExcept((byte)0);

    public int NumberOfSetFlags => _data.Sum(b => BitOperations.PopCount(b));

    /// <summary>Asking a non-empty set for a bit beyond its end lengthens it.</summary>
    public bool IsSet(int n)
    {
        if (_data.Length == 0)
        {
            return false;
        }

        ExtendDataToInclude(n / 8);
        return (_data[n / 8] & Bit(n)) != 0;
    }

    public void Set(int n)
    {
        ExtendDataToInclude(n / 8);
        _data[n / 8] |= Bit(n);
    }

    public void Clear(int n)
    {
        ExtendDataToInclude(n / 8);
        _data[n / 8] &= (byte)~Bit(n);
    }

    public void Reset() => Array.Clear(_data);

    public override string ToString() => Base64.encodeByteArray_standard(_data);

    private static byte Bit(int n) => (byte)(1 << (n % 8));

    private void ExtendDataToInclude(int byteIndex)
    {
        if (byteIndex >= _data.Length)
        {
            Array.Resize(ref _data, byteIndex + 1);
        }
    }
}
