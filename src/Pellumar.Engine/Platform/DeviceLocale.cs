namespace Pellumar.Engine;

/// <summary>The player's language ("zh"), country ("HK") and script ("Hant"). The last two may be empty.</summary>
public sealed record DeviceLocale(string Language, string Country, string Script)
{
    /// <summary>Such as "de", "en_US" or "zh_HK_#Hant".</summary>
    public string Text => Script != "" ? $"{Language}_{Country}_#{Script}" : Country != "" ? $"{Language}_{Country}" : Language;

    /// <summary>Reads a tag such as "ja", "zh-Hant-HK" or "pt_BR.UTF-8". One that names no language reads as English.</summary>
    public static DeviceLocale Parse(string tag)
    {
        string[] pieces = tag.Split('.', '@')[0].Split(['-', '_', '#'], StringSplitOptions.RemoveEmptyEntries);
        if (pieces is not [{ Length: 2 or 3 } language, .. var rest])
            return new DeviceLocale("en", "", "");

        string country = rest.FirstOrDefault(piece => piece.Length is 2 or 3, "").ToUpperInvariant();
        string script = rest.FirstOrDefault(piece => piece.Length == 4, "").ToLowerInvariant();
        return new DeviceLocale(language.ToLowerInvariant(), country, script == "" ? "" : char.ToUpperInvariant(script[0]) + script[1..]);
    }
}
