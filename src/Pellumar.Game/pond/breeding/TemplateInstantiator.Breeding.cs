/*
 * Builds an egg, an egg picture or the yield burst and returns the node that Stage.Spawn gives for
 * it.
 */
namespace Pellumar.Game.Ui;

public sealed partial class TemplateInstantiator
{
    public Node MakeEggForScene() => Stage.Spawn(EggTemplate.Build("EggForScene").Node);

    public Node MakeEggForUI() => Stage.Spawn(EggPicture.Make(out _));

    public Node MakeYieldEgg() => Stage.Spawn(YieldEggAnimationClass.Build());
}
