namespace Pellumar.Game.Dragons;

/// <summary>A collected dragon wakes from an orb. It plays above every screen, and hides the change to the realm's.</summary>
public sealed partial class CutsceneDragonAwakenClass : Component
{
    public const float Seconds = 6f;

    DragonAnimatedImageClass _dragon = null!;

    public void Play(int pattern, int baseIndex, int spotIndex)
    {
        _dragon.Show(pattern, baseIndex, spotIndex);
        Node.Active = true;
    }

    public static void PlayAwakeningSound() => AudioClass.Play("Vael_SFX_Dragon_Awaken");

    public static void GoToDragonPond()
    {
        var navigator = GameController.Obj.screenNavigator;
        navigator.PushImmediate<ScreenDragonPondClass>();

        // After the first ascension, the way back leads through the dragon collection and not into the rewards.
        if (navigator.IsInStack(GameController.GetPopup<PopupRewardsClass>()))
        {
            navigator.RewriteStack(
                typeof(ScreenMainMenuClass), typeof(ScreenDragonsPatternsClass), typeof(ScreenDragonsColoursClass),
                typeof(ScreenDragonPondClass));
        }
    }

    public static void DisperseEssence()
    {
        GameController.EnableInput();
        DragonPondClass.Obj?.DisperseEssences();
    }

    public void DisableAwakenSceneObject() => Node.Active = false;
}
