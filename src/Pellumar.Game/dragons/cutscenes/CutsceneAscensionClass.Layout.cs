namespace Pellumar.Game.Dragons;

public sealed partial class CutsceneAscensionClass
{
    Node _heavens = null!;

    public static Node Build()
    {
        var cutscene = new CutsceneAscensionClass { _dragonImageClass = DragonPicture.Animated(changesPose: true) };
        cutscene._heavens = new Node("Heavens").Hidden().With(cutscene._dragonImageClass.Node);
        var clip = new Clip("Ascend", 9f)
            .Event(0.4f, cutscene.CutsceneEventHideKoi)
            .Event(0.43f, cutscene.CutsceneEventShowDragon)
            .Event(1f, cutscene.CutsceneCompleted);
        return new Node("AscensionCutscene").With(cutscene._heavens).With(cutscene).With(new ClipPlayer(clip));
    }
}
