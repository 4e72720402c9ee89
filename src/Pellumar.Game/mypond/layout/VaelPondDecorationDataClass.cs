using System.Buffers.Binary;

namespace Pellumar.Game.MyPond;

/// <summary>
/// One decoration standing in a personal pond, as it is saved. The truncating and wrapping single-precision arithmetic
/// of its views defines the saved form: do not tidy it.
/// </summary>
public sealed class VaelPondDecorationDataClass(int inTid)
{
    public const int DATA_SIZE_IN_BYTES = 12;
    public const int DataVersion = 1;

    short _x;
    short _y;
    short _z;
    short _s;
    short _r;

    /// <summary>The copy has no place in the draw order until it is put in a pond.</summary>
    public VaelPondDecorationDataClass(VaelPondDecorationDataClass inOther) : this(inOther.tid)
    {
        (_x, _y) = (inOther._x, inOther._y);
        scale = inOther.scale;
        rotationInDegrees = inOther.rotationInDegrees;
    }

    /// <summary>The decoration's index in the catalogue.</summary>
    public short tid { get; private set; } = (short)inTid;

    public float x { get => _x; set => _x = Store(value); }
    public float y { get => _y; set => _y = Store(value); }

    /// <summary>The place in the draw order, 0 at the bottom.</summary>
    public int z { get => _z; set => _z = (short)value; }

    public float scale { get => _s * 0.3f / 32767f + 0.7f; set => _s = Store((value - 0.7f) * 32767f / 0.3f); }
    public float rotationInDegrees { get => _r * 360f / 32767f; set => _r = Store(value * 32767f / 360f); }
    public float rotationInRadians { get => _r * 2f * 3.1415927f / 32767f; set => _r = Store(value * 32767f / 6.2831855f); }

    /// <summary>The stored values themselves, since a scale can lose a step on its way through <see cref="scale"/>.</summary>
    public (short X, short Y, short Scale, short Rotation) Pose { get => (_x, _y, _s, _r); set => (_x, _y, _s, _r) = value; }

    public static string MakeServerDataFromVaelPondDecorations(IReadOnlyList<VaelPondDecorationDataClass> inDecorations)
    {
        var bytes = new byte[inDecorations.Count * DATA_SIZE_IN_BYTES];
        for (int i = 0; i < inDecorations.Count; i++)
            inDecorations[i].WriteBytes(bytes, i * DATA_SIZE_IN_BYTES);
        return Base64.encodeByteArray_standard(bytes);
    }

    /// <summary>In draw order. A text that cannot be read, which may be another player's, gives an empty pond.</summary>
    public static List<VaelPondDecorationDataClass> MakeVaelPondDecorationsFromServerData(int dataVersion, string? base64encodedString)
    {
        byte[] bytes = dataVersion == DataVersion ? Decode(base64encodedString ?? "") : [];
        if (bytes.Length % DATA_SIZE_IN_BYTES != 0)
            return [];

        var decorations = new List<VaelPondDecorationDataClass>();
        for (int offset = 0; offset < bytes.Length; offset += DATA_SIZE_IN_BYTES)
        {
            decorations.Add(new VaelPondDecorationDataClass(0));
            decorations[^1].ReadBytes(bytes, offset);
        }
        return [.. decorations.OrderBy(decoration => decoration.z)];
    }

    public void WriteBytes(byte[] inBytes, int inOffset)
    {
        ReadOnlySpan<short> fields = [tid, _x, _y, _z, _s, _r];
        for (int i = 0; i < fields.Length; i++)
            BinaryPrimitives.WriteInt16BigEndian(inBytes.AsSpan(inOffset + i * sizeof(short)), fields[i]);
    }

    public void ReadBytes(byte[] inBytes, int inOffset)
    {
        short Field(int index) => BinaryPrimitives.ReadInt16BigEndian(inBytes.AsSpan(inOffset + index * sizeof(short)));
        (tid, _x, _y, _z, _s, _r) = (Field(0), Field(1), Field(2), Field(3), Field(4), Field(5));
    }

    static short Store(float value) => (short)(int)value;

    static byte[] Decode(string text)
    {
        try
        {
            return Base64.decodeToByteArray(text);
        }
        catch (FormatException)
        {
            GameClass.HandleError($"A pond layout of {text.Length} characters is not Base64", true);
            return [];
        }
    }
}
