namespace Pellumar.Game.Social;

/// <summary>A game that can be restored, from "uid^dragonPoints^pearls^secondsIdle". A damaged entry reads as just played.</summary>
public sealed class ListItemDataAccountClass : ListItemDataBaseClass
{
    public ListItemDataAccountClass(string inEntry)
    {
        if (inEntry.Split('^') is not [var uid, var dragonPoints, var pearls, var idle])
            return;
        (Uid, DragonPoints, PremiumCurrency) = (uid, dragonPoints, pearls);
        LastPlayedFromNowInSeconds = Wire.TryInt(idle, out int seconds) ? seconds : 1;
    }

    public string Uid { get; } = "";
    public string DragonPoints { get; } = "";
    public string PremiumCurrency { get; } = "";
    public int LastPlayedFromNowInSeconds { get; }
}
