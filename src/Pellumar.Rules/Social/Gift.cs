namespace Pellumar.Rules;

/// <summary>
/// One inbox item: "senderUid_senderSocialId_kind_payload_sentTime". Items have no id, so the game names the one it claims by
/// writing this text back.
/// </summary>
/// <param name="Payload">The sub form of a koi, or an amount.</param>
public sealed record Gift(string SenderUid, string SenderSocialId, string Kind, string Payload, int SentTime)
{
    public const string Fish = "fish";
    public const string Pearls = "pearls";
    public const string Essence = "essence";

    /// <summary>The sender of prizes from the game itself. A koi bought in the shop has the sender "".</summary>
    public const string MakerUid = "TVG";

    public int Amount => Kind == Fish ? 0 : Wire.Int(Payload);

    public static Gift OfKoi(string senderUid, string senderSocialId, KoiData koi, int sentTime) =>
        new(senderUid, senderSocialId, Fish, koi.ToSubString(), sentTime);

    /// <summary>Splits the text; the kind and the payload are the caller's to judge.</summary>
    public static Gift Parse(string text)
    {
        string[] fields = text.Split('_');
        return fields.Length == 5
            ? new Gift(fields[0], fields[1], fields[2], fields[3], Wire.Int(fields[4]))
            : throw new FormatException("Malformed InboxItem parsed in 'fromString': " + text);
    }

    public static List<Gift> ParseInbox(string? text) => string.IsNullOrEmpty(text) ? [] : [.. text.Split('|').Select(Parse)];

    public static string WriteInbox(IEnumerable<Gift> gifts) => string.Join('|', gifts);

    public override string ToString() => Wire.Join('_', SenderUid, SenderSocialId, Kind, Payload, SentTime);
}
