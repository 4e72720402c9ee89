namespace Pellumar.Game.Ui;

// Pending: the treasure flower's template.
public sealed partial class TemplateInstantiator
{
    public Node MakeTreasureFlower() => Stage.Spawn(new Node("TreasureFlower").With(new FlowerTreasureClass()));
}
