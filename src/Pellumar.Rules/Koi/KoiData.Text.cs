namespace Pellumar.Rules;

// Full form: fid~pattern~base~spot~speed~agility~boosts~intelligence~xp~100~giftCount~lastUpdate~gems~ascended
// Sub form, for gifts: the same without the first and the last field.
public sealed partial class KoiData
{
    private const int SubFields = 12;
    private const int FullFields = 14;
    private const string ErrorPrefix = "Error GeneticsClass::InitialiseFromString ";

    /// <summary>"agility^0^speed", in seconds.</summary>
    public string Boosts
    {
        get => Wire.Join('^', AgilityBoostSeconds, 0, SpeedBoostSeconds);
        set
        {
            string[] parts = Wire.Split(value, '^', 3);
            (AgilityBoostSeconds, SpeedBoostSeconds) = (Wire.UInt(parts[0]), Wire.UInt(parts[2]));
        }
    }

    /// <summary>Reads either form and refuses anything out of range.</summary>
    /// <exception cref="FormatException">The text is damaged.</exception>
    public static KoiData Parse(string text, int patternCount = KoiLook.MaxPatterns) =>
        Parse(text, patternCount, (message, _) => throw new FormatException($"Bad koi \"{text}\". {message}"));

    /// <summary>Reads either form. What is readable but out of range goes to <paramref name="report"/> (message, silent).</summary>
    /// <exception cref="FormatException">A field is missing or is not a number.</exception>
    public static KoiData Parse(string text, int patternCount, Action<string, bool> report)
    {
        int count = text.AsSpan().Count('~') + 1;
        if (count is not (SubFields or FullFields))
        {
            report(ErrorPrefix + "incorrect number of elements", false);
        }

        string[] all = Wire.Split(text, '~', SubFields);
        bool full = count == FullFields;
        string[] fields = full ? all[1..] : all;
        return new KoiData
        {
            Fid = full ? Wire.Int(all[0]) : 0,
            Look = new KoiLook(
                Index(fields[0], patternCount, "invalid skin pattern index. ", report),
                Index(fields[1], KoiLook.BaseColours, "invalid colour base index. ", report),
                Index(fields[2], KoiLook.SpotColours, "invalid colour spot index", report)),
            Speed = KoiAttribute.Parse(fields[3]),
            Agility = KoiAttribute.Parse(fields[4]),
            Boosts = fields[5],
            Intelligence = KoiAttribute.Parse(fields[6]),
            Xp = SanitisePositiveInt(fields[7], report),
            GiftCount = (uint)SanitisePositiveInt(fields[9], report),
            LastUpdate = Wire.UInt(fields[10]),
            Gems = fields[11],
            Ascended = full && all[^1] != "0",
        };
    }

    /// <summary>A negative number is reported silently and read as 0.</summary>
    public static int SanitisePositiveInt(string text, Action<string, bool> report)
    {
        int value = Wire.Int(text);
        if (value < 0)
        {
            report("", true);
        }

        return Math.Max(0, value);
    }

    public string ToFullString() => Wire.Join('~', Fid, ToSubString(), Ascended ? 1 : 0);

    public string ToSubString() =>
        Wire.Join('~', Look, Speed.toData(), Agility.toData(), Boosts, Intelligence.toData(), Xp, 100, GiftCount, LastUpdate, Gems);

    public override string ToString() => ToFullString();

    private static int Index(string text, int count, string complaint, Action<string, bool> report)
    {
        int index = Wire.Int(text);
        if (index < 0 || index >= count)
        {
            report(ErrorPrefix + complaint + Wire.Text(index), false);
        }

        return index;
    }
}
