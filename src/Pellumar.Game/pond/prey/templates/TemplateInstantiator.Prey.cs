namespace Pellumar.Game.Ui;

public sealed partial class TemplateInstantiator
{
    // Pending: the templates.
    public Node? MakePrey(string inKind) => null;
}
