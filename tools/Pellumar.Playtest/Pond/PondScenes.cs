namespace Pellumar.Playtest;

/// <summary>Short cuts to states of the pond that would take long to play up to.</summary>
static class PondScenes
{
    public static bool IsStung => DamageFrameClass.Obj.alpha > 0f;

    /// <summary>A treasure's pearl counts when it reaches the counter, and it stands still while the pond is paused.
    /// Once it flies it belongs to the counter's layer, wherever it was put.</summary>
    public static bool IsPearlFlying => Sight.ActiveNodes(Stage.Current).Any(node => node.Get<OrbClass>() is { Type: OrbClass.Pearl } && node.Layer == Layers.UI);

    static PondClass Pond => PondClass.Obj;

    /// <summary>Puts another of the account's koi in the pond.</summary>
    public static void SwimAs(this Player player, int fid)
    {
        var record = GameClass.Obj.GameData;
        record.CurrentPondFish?.StopSession();
        record.CurrentPondFish = record.GetFish(fid);
        var navigator = GameController.Obj.screenNavigator;
        navigator.ResetStackToScreen<ScreenPondClass>();
        navigator.RewriteStack(typeof(ScreenMainMenuClass), typeof(ScreenPondClass));
        player.Step();
    }

    /// <summary>Hatches a baby that the server knows nothing of.</summary>
    public static void HatchBaby(this Player player, KoiLook look)
    {
        var baby = GeneticsClass.MakeFromSkin(look);
        var egg = EggClass.MakeInPond(new EggDataClass(0, baby, baby, 0), EggClass.EggMode.HATCH_TO_FISH);
        egg.LaunchNewEgg(Pond, null, null);
        egg.Hatch(baby);
        player.RunUntil(() => Pond.Egg is null, 20);
        player.Run(2);
    }
}
