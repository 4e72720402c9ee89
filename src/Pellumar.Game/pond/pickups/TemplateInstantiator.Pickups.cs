/*
 * Puts pickups on the stage. Each call builds a new node tree, whose look is decided by
 * FlowerTreasureClass or PrizeTemplates.
 */
namespace Pellumar.Game.Ui;

public sealed partial class TemplateInstantiator
{
    public Node MakeTreasureFlower() => Stage.Spawn(FlowerTreasureClass.Build());

    public Node MakeSpeedEnergy() => Stage.Spawn(PrizeTemplates.SpeedEnergy());

    public Node MakeAgilityEnergy() => Stage.Spawn(PrizeTemplates.AgilityEnergy());

    public Node MakePearlSparkle() => Stage.Spawn(PrizeTemplates.PearlSparkle());
}
