namespace Pellumar.Game.Foundation;

/// <summary>Amounts of the game's own currencies, with their words in the player's language and in its order.</summary>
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

    /// <summary>The sentence that tells of a reward claimed: "You have been rewarded 3 pearls."</summary>
    public static string Rewarded(string amount) => Loc.T($"You have been rewarded {amount}.", "IDS_REWARDED_AMOUNT", amount);
}
