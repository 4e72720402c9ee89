namespace Pellumar.Server;

/// <summary>How much essence one dragon realm can hold, both ends included.</summary>
readonly record struct RealmYield(int Least, int Most)
{
    public static RealmYield Of(PondData pond) => pond.DragonRealmMinEssence > 0 && pond.DragonRealmMaxEssence >= pond.DragonRealmMinEssence
        ? new(pond.DragonRealmMinEssence, Math.Max(pond.DragonRealmMinEssence, pond.DragonRealmMaxEssence - 1))
        : new(12, 17);
}
