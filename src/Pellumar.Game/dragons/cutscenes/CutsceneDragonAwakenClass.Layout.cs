namespace Pellumar.Game.Dragons;

public sealed partial class CutsceneDragonAwakenClass
{
    /// <summary>Puts the cutscene on the stage, hidden, on a canvas of its own.</summary>
    public static CutsceneDragonAwakenClass Spawn()
    {
        var cutscene = new CutsceneDragonAwakenClass { _dragon = DragonPicture.Animated(changesPose: false) };
        var clip = new Clip("Awaken", Seconds)
            .Event(0.001f, PlayAwakeningSound)
            .Event(0.26f, GoToDragonPond)
            .Event(0.93f, DisperseEssence)
            .Event(1f, cutscene.DisableAwakenSceneObject);
        Stage.Spawn(new Node("Awakening").Hidden().With(new Canvas { SortOrder = CanvasOrder.Awakening })
            .With(cutscene._dragon.Node).With(cutscene).With(new ClipPlayer(clip)));
        return cutscene;
    }
}
