namespace Pellumar.Rules;

/// <summary>What things cost. Most purchases travel without a price, so game and server both ask here.</summary>
public static class Prices
{
    public const string Slot = "SLT";
    public const string CloneCommon = "CLC";
    public const string CloneRare = "CLR";

    private const int DefaultClonePrice = 90;

    /// <summary>Pearls for the next koi slot; the last price of the list repeats.</summary>
    public static int NextSlot(ItemData items, int slotsOwned)
    {
        string[] prices = (items.FindLast(Slot) ?? throw new InvalidOperationException("The item data has no slot prices")).PriceList;
        return Wire.Int(prices[Math.Min(slotsOwned, prices.Length - 1)]);
    }

    /// <summary>Pearls to hatch at once. It has no floor: an overdue egg gives 0 or less, and hatches free instead.</summary>
    public static int HatchNow(ItemData items, int secondsRemaining) =>
        items.HatchCostPerInterval * (int)MathF.Ceiling((secondsRemaining + 1) / items.HatchIntervalSeconds);

    public static int Clone(ItemData items, bool rare) => items.FindLast(rare ? CloneRare : CloneCommon)?.Pearls ?? DefaultClonePrice;

    /// <summary>"NKO", "NRK", "CKO" or "CRK".</summary>
    public static string RandomKoiId(bool collectors, bool rare) => collectors ? (rare ? "CRK" : "CKO") : (rare ? "NRK" : "NKO");

    /// <summary>Pearls for a koi of this pattern in random colours; none when the shop has no such row.</summary>
    public static int? RandomKoi(ItemData items, PondData pond, int pattern, bool rare)
    {
        bool collectors = pond.IsCollectors(pattern);
        if (items.Find(RandomKoiId(collectors, rare)) is not { } row)
        {
            return null;
        }

        int own = collectors && pond.FindCollectorsKoi(pattern) is { } entry ? (rare ? entry.RarePrice : entry.CommonPrice) : 0;
        return own > 0 ? own : row.Pearls;
    }

    /// <summary>Essence for the next copy of a decoration; none when it cannot be bought.</summary>
    public static int? Decoration(ItemData items, DecorationEntry decoration, int copiesOwned) =>
        decoration.EssencePrice is { } first ? Decoration(first, items.MaxDecoEssencePrice, copiesOwned) : null;

    /// <summary>The price doubles with every copy owned, up to the cap.</summary>
    public static int Decoration(int firstPrice, int maxPrice, int copiesOwned)
    {
        int price = firstPrice;
        for (int copy = 0; copy < copiesOwned && price < maxPrice; copy++)
        {
            price = price >= maxPrice / 2 ? maxPrice : price * 2;
        }

        return Math.Min(price, maxPrice);
    }
}
