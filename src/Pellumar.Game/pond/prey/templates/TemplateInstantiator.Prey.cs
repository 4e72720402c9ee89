namespace Pellumar.Game.Ui;

public sealed partial class TemplateInstantiator
{
    /// <summary>By its name in the pond data; null for a kind that the game doesn't have.</summary>
    public Node? MakePrey(string inKind) => PreyTemplates.Build(inKind) is { } prey ? Stage.Spawn(prey) : null;
}
