namespace Pellumar.Game.Social;

/// <summary>
/// A game that can be restored, from "uid^dragonPoints^pearls^secondsIdle^resting", where "1" says that no machine plays it
/// any more. A damaged entry reads as just played, and as played still.
/// </summary>
public sealed class ListItemDataAccountClass : ListItemDataBaseClass
{
    public ListItemDataAccountClass(string inEntry)
    {
        string[] fields = inEntry.Split('^');
        if (fields is not ([_, _, _, _] or [_, _, _, _, "0" or "1"]))
            return;
        (Uid, DragonPoints, PremiumCurrency) = (fields[0], fields[1], fields[2]);
        LastPlayedFromNowInSeconds = Wire.TryInt(fields[3], out int seconds) ? seconds : 1;
        IsResting = fields is [_, _, _, _, "1"];
    }

    /// <summary>Its machine has closed it or gone to the background since it was last played.</summary>
    public bool IsResting { get; }

    public string Uid { get; } = "";
    public string DragonPoints { get; } = "";
    public string PremiumCurrency { get; } = "";
    public int LastPlayedFromNowInSeconds { get; }
}
