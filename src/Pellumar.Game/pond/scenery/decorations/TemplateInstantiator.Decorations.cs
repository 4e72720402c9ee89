/*
 * Spawns pond decorations on the stage from DecorationTemplates, one method to a template, so that
 * the decorator manager can fill its pools and its list of portals.
 */
namespace Pellumar.Game.Ui;

public sealed partial class TemplateInstantiator
{
    public Node MakeDecorationImage() => Stage.Spawn(DecorationTemplates.Flower());

    public Node MakeDecorationRock() => Stage.Spawn(DecorationTemplates.Rock());

    public Node MakeDecorationHidingPlant() => Stage.Spawn(DecorationTemplates.HidingPlant());

    public Node MakeDecorationStingingPlant() => Stage.Spawn(DecorationTemplates.StingingPlant());

    public Node MakeDecorationPondSymbol() => Stage.Spawn(DecorationTemplates.PondSymbol());
}
