namespace Pellumar.Game.Ui;

// Pending: the whole class.
public sealed partial class TemplateInstantiator
{
    public Node MakeEggForScene() => Stage.Spawn(new Node("Egg").With(new EggClass()));
}
