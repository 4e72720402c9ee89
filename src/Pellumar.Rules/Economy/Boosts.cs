namespace Pellumar.Rules;

public readonly record struct BoostPack(bool IsSpeed, int Count);

public static class Boosts
{
    /// <summary>The swimming time that one boost adds.</summary>
    public const int Seconds = 300;

    /// <summary>What the shop id "BS1".."BS4" (speed) or "BA1".."BA4" (agility) buys; none for any other id.</summary>
    public static BoostPack? Pack(string id) => id is ['B', 'S' or 'A', >= '1' and <= '4']
        ? new BoostPack(id[1] == 'S', id[2] switch { '1' => 1, '2' => 3, '3' => 10, _ => 30 })
        : null;
}
