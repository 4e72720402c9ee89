/*
 * Spawns a new row on each call; a shop screen hands the method itself to RevealRows, which calls
 * it for entries without a row.
 */
namespace Pellumar.Game.Ui;

public sealed partial class TemplateInstantiator
{
    public Node MakeListItemBoost() => Stage.Spawn(ListItemShopItemClass.Make());

    public Node MakeListItemRandomNormalKoi() => Stage.Spawn(new ListItemRandomKoiNormalClass().Build());

    public Node MakeListItemRandomCollectorsKoi() => Stage.Spawn(new ListItemRandomKoiCollectorsClass().Build());
}
