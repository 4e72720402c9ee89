/*
 * Keeps decorations for reuse, in one pool per kind, and sorts the shown ones into lists by type.
 * A placement takes a decoration with GetDecoration and then enlists it; to give it back, it
 * delists it first and then releases it under the same kind. InitialisePools has to run before the
 * first GetDecoration, which looks its pool up directly.
 */
namespace Pellumar.Game.Pond;

public sealed partial class DecoratorManagerClass
{
    const int PooledPerKind = 10;

    readonly Dictionary<ASSETS, Pool<DecorationClass>> _decorationPools = [];

    public static DecorationClass? MakeDecoration(ASSETS inType, Pool<DecorationClass> inPool, bool inIsActive)
    {
        var templates = TemplateInstantiator.Obj;
        var node = inType switch
        {
            ASSETS.Flower1 => templates.MakeDecorationImage(),
            ASSETS.FlowerTreasure => templates.MakeTreasureFlower(),
            ASSETS.HidingPlant => templates.MakeDecorationHidingPlant(),
            ASSETS.StingingPlant => templates.MakeDecorationStingingPlant(),
            >= ASSETS.Rock1 and <= ASSETS.Rock5 => templates.MakeDecorationRock(),
            _ => null,
        };
        // A kind with no template, such as Count, ends here with null and adds nothing to the
        // pool.
        if (node?.Get<DecorationClass>() is not { } decoration)
            return null;

        decoration.Initialise();
        // Hidden until a placement has enlisted it and the next frame step shows it.
        node.Active = false;
        inPool.Add(decoration, inIsActive);
        return decoration;
    }

    public void InitialisePools()
    {
        // The pools outlast a pond, so a second call must not fill them again.
        if (_decorationPools.Count > 0)
            return;

        for (var kind = ASSETS.Rock5; kind >= ASSETS.Flower1; kind--)
        {
            var pool = _decorationPools[kind] = new Pool<DecorationClass>();
            for (int i = 0; i < PooledPerKind; i++)
                MakeDecoration(kind, pool, false);
        }
    }

    public DecorationClass GetDecoration(ASSETS inAssetType)
    {
        var pool = _decorationPools[inAssetType];
        // When the pool has none to give, it grows by one that is added as already in use, so that
        // it isn't handed out twice.
        return pool.Get() ?? MakeDecoration(inAssetType, pool, true)!;
    }

    /// <summary>
    /// The type must be the one it was taken under, or it would later come out as another kind.
    /// With no such pool, nothing happens.
    /// </summary>
    public void ReleaseDecoration(DecorationClass inDecoration, ASSETS inType) => _decorationPools.GetValueOrDefault(inType)?.Release(inDecoration);

    internal void Enlist(DecorationClass decoration)
    {
        DecorationList.Add(decoration);
        ListOf(decoration)?.Add(decoration);
        if (decoration is FlowerTreasureClass flower)
            FlowerTreasureList.Add(flower);
    }

    internal void Delist(DecorationClass decoration)
    {
        DecorationList.Remove(decoration);
        ListOf(decoration)?.Remove(decoration);
        if (decoration is FlowerTreasureClass flower)
        {
            // The item has to go before the flower returns to its pool, or it would turn up with
            // the flower's next placement.
            if (flower.HasItem)
                flower.RemoveItem();
            FlowerTreasureList.Remove(flower);
        }
    }

    List<DecorationClass>? ListOf(DecorationClass decoration) => decoration switch
    {
        DecorationHidingPlantClass => HidingPlants,
        DecorationStingingPlantClass => StingingPlants,
        DecorationRockClass => RockList,
        _ => null,
    };
}
