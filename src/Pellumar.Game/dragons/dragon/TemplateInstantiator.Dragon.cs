/*
 * Builds a new dragon rig on each call and hands it to the stage.
 */
namespace Pellumar.Game.Ui;

public sealed partial class TemplateInstantiator
{
    public Node MakeDragon() => Stage.Spawn(DragonTemplate.Build());

    public Node MakeAscensionCutscene() => Stage.Spawn(CutsceneAscensionClass.Build());
}
