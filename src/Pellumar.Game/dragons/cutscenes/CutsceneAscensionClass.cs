/*
 * Runs the ascension on the timeline inherited from the base class. OnCreated registers two
 * one-shot events and switches the node off; StartCutscene restarts the clock and readies the koi
 * and the pond. Later frame updates fire the koi's growth at 0.1 s and, at 0.6 s, the step that
 * places this node on the koi and switches it on. The koi is looked up through the pond at the
 * moment of use, so the pond must still hold one then.
 */
namespace Pellumar.Game.Dragons;

/// <summary>A koi turns into a dragon. The dragon stays on screen until the cutscene is disposed of.</summary>
public sealed partial class CutsceneAscensionClass : CutsceneBaseClass
{
    const float SCALE_UP_FISH_START_TIME = 0.1f;
    const float SCALE_UP_FISH_DURATION = 2f;
    const float START_ANIMATION_TIME = SCALE_UP_FISH_START_TIME + 0.5f;

    DragonAnimatedImageClass _dragonImageClass = null!;

    public override bool AllowFishUpdate => true;

    public override Vec2? CameraTarget => IsDestroyed || Node.Parent is null ? null : TempObjectsPool.vector2.Set(Node.WorldXY);

    static PondClass Pond => PondClass.Obj;
    static PlayerFishClass Koi => Pond.Fish!;

    public override void StartCutscene(int inCurrentTick)
    {
        base.StartCutscene(inCurrentTick);
        Koi.SpeedGlowing = Koi.AgilityGlowing = false;
        Pond.StopWooingOrMating();
        Pond.ClickTap.Hide();
        if (Pond.Egg is not null)
            Pond.FadeToDestroyEgg();
        Koi.SwimUpward();
    }

    public void CutsceneEventScaleUpFish() => new Tween(Koi, SCALE_UP_FISH_DURATION, Common.Transitions.EASE_IN).scaleTo(1.2f).Activate();

    public void CutsceneEventStartAnimation()
    {
        Node.SetParent(Pond.Environment);
        Node.WorldPosition = new Vector3(Koi.Node.Children[0].WorldXY, -200f);
        // The koi takes the same spot at depth -210, and SetXY then hands the node's new local
        // place to the fish itself.
        Koi.Node.WorldPosition = Node.WorldPosition - new Vector3(0f, 0f, 10f);
        Koi.SetXY(Koi.Node.X, Koi.Node.Y);
        Node.Active = true;
    }

    public void CutsceneEventHideKoi() => new Tween(Koi, 0.3f).fadeTo(0f).Activate();

    public void CutsceneEventShowDragon()
    {
        var genetics = Koi.Genetics;
        _heavens.SetParent(GameController.GetScreen<ScreenPondClass>().Node);
        _heavens.At(0f, 0f).Active = true;
        _dragonImageClass.SetColorsAndSkin(genetics.ColourBase, genetics.ColourSpot, genetics.SkinPatternIndex);
        _dragonImageClass.Node.At(-8f, -1f);
        // Starts from nothing, so that the tween has a full fade to run.
        _dragonImageClass.alpha = 0f;
        new Tween(_dragonImageClass, 0.5f).fadeTo(1f).Activate();
    }

    public override void Dispose()
    {
        base.Dispose();
        // ShowDragon hangs this under the pond screen, outside Node, so it needs destroying
        // separately.
        _heavens.Destroy();
        Node.Destroy();
    }

    protected override void OnCreated()
    {
        RegisterCutsceneEvent(SCALE_UP_FISH_START_TIME, CutsceneEventScaleUpFish, OneShot);
        RegisterCutsceneEvent(START_ANIMATION_TIME, CutsceneEventStartAnimation, OneShot);
        Node.Active = false;
    }
}
