/*
 * Builds the realm's top bar, with a back button on the left and the essence counter on the right,
 * and slides it in and out. Make returns the node and hands the header, button and icon to the
 * screen. After that, static events call Show and Hide, which switch the buttons together with the
 * movement.
 */
namespace Pellumar.Game.Dragons;

/// <summary>The bar over the realm. It slides in as the essences scatter, and out as the camera draws back.</summary>
public sealed class ScreenDragonPondHeaderClass : ScreenHeaderBaseClass
{
    public static Node Make(out ScreenDragonPondHeaderClass header, out RipplingButtonClass back, out Animator counterIcon)
    {
        header = new ScreenDragonPondHeaderClass();
        var button = Pressable(out back, PlateStyle.RealmPill, Row(Glyph("back"))).Sized(48f, 48f).Named("back");
        header._headerButtons.Add(back);
        return Box(Stage.Width, Theme.HeaderHeight,
            button.Pinned(Alignment.Left, 16f),
            EssenceHeaderCounter.Make(out counterIcon).Pinned(Alignment.Right, -16f)).Named("Header").With(header);
    }

    public override void Show(bool inInstant)
    {
        // Starts from the retracted place, wherever an earlier slide had left the bar.
        y = RetractedPosition;
        Node.Active = true;
        SetHeaderButtonsInteractable(true);
        Move(inInstant, true, Common.Transitions.EASE_OUT);
    }

    public override void Hide(bool inInstant)
    {
        // The buttons go dead before the slide begins. A bar that is not active in the hierarchy
        // is put in place at once instead of sliding.
        SetHeaderButtonsInteractable(false);
        Move(inInstant || !Node.IsActiveInHierarchy, false, Common.Transitions.EASE_IN);
    }

    protected override void OnCreated()
    {
        Essence.OnResetAndSpawn += _ => Show(false);
        DragonPondClass.OnZoomOutStart += () => Hide(false);
    }
}
