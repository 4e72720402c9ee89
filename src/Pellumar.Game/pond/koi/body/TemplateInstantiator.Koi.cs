/*
 * Builds a new koi on each call and spawns its node.
 */
namespace Pellumar.Game.Ui;

public sealed partial class TemplateInstantiator
{
    public Node MakeKoi() => Stage.Spawn(KoiTemplate.Build());

    public Node MakeUiKoi() => Stage.Spawn(KoiTemplate.BuildForUi().Node);
}
