namespace Pellumar.Game.Social;

/// <summary>
/// A game that can be restored, from an entry of the server's list (<see cref="RestoreList"/>). A damaged entry reads as just
/// played, and as played still.
/// </summary>
public sealed class ListItemDataAccountClass : ListItemDataBaseClass
{
    public ListItemDataAccountClass(string inEntry)
    {
        string[] fields = inEntry.Split('^');
        if (fields is not ([_, _, _, _] or [_, _, _, _, "0" or RestoreList.Closed]))
            return;
        (Uid, DragonPoints, PremiumCurrency) = (fields[0], fields[1], fields[2]);
        bool readable = Wire.TryInt(fields[3], out int seconds);
        LastPlayedFromNowInSeconds = readable ? seconds : 1;
        IsResting = fields is [.., RestoreList.Closed];
        IsOpenElsewhere = readable && !IsResting && seconds <= RestoreList.SecondsIdleBeforeListed;
    }

    /// <summary>Its machine has closed it or gone to the background since it was last played.</summary>
    public bool IsResting { get; }

    /// <summary>It was played in the last five minutes and not closed since, so it may still be open on another machine.</summary>
    public bool IsOpenElsewhere { get; }

    /// <summary>It may be restored here.</summary>
    public bool IsListed => IsResting || LastPlayedFromNowInSeconds > RestoreList.SecondsIdleBeforeListed;

    public string Uid { get; } = "";
    public string DragonPoints { get; } = "";
    public string PremiumCurrency { get; } = "";
    public int LastPlayedFromNowInSeconds { get; }
}
