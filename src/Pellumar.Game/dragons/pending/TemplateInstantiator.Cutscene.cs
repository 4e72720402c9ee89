/*
 * Spawns a bare node that holds just the inert cutscene component.
 */
namespace Pellumar.Game.Ui;

// Pending: the whole class.
public sealed partial class TemplateInstantiator
{
    public Node MakeAscensionCutscene() => Stage.Spawn(new Node("Ascension").With(new CutsceneAscensionClass()));
}
