using System.Globalization;

namespace Pellumar.Game.Foundation;

/// <summary>Amounts of the game's own currencies and counts of things, with their words and marks in the player's language.</summary>
public static class Amounts
{
    public static string Pearls(int count)
    {
        string n = Wire.Text(count);
        return count == 1 ? Loc.T("1 pearl", "IDS_ONE_PEARL") : Loc.T($"{n} pearls", "IDS_MANY_PEARLS", n);
    }

    public static string Essence(int amount)
    {
        string n = Wire.Text(amount);
        return Loc.T($"{n} essence", "IDS_ESSENCE_PRICE", n);
    }

    /// <summary>A count written as the language writes its thousands, as the texts around it do: "1,000", "1.000" or "1 000".</summary>
    public static string Count(int count)
    {
        string thousand = Loc.T("1,000", "IDS_ONE_THOUSAND");
        var format = (NumberFormatInfo)NumberFormatInfo.InvariantInfo.Clone();
        format.NumberGroupSeparator = thousand is ['1', var mark, '0', '0', '0'] ? mark.ToString() : ",";
        return count.ToString("N0", format);
    }

    /// <summary>The sentence that tells of a reward claimed: "You have been rewarded 3 pearls."</summary>
    public static string Rewarded(string amount) => Loc.T($"You have been rewarded {amount}.", "IDS_REWARDED_AMOUNT", amount);
}
