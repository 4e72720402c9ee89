namespace Pellumar.Game.MyPond;

// Pending: the placement and its saved form.
public sealed class VaelPondDecorationDataClass(int inTid)
{
    public short tid { get; } = (short)inTid;

    public static List<VaelPondDecorationDataClass> MakeVaelPondDecorationsFromServerData(int dataVersion, string base64encodedString) => [];
}
