/*
 * Two tours of the player's own pond, both starting from the main menu. The first follows the
 * popup to the first decoration; the second shops, then places and adjusts decorations, with
 * direct calls between its two scripts.
 */
namespace Pellumar.Playtest;

sealed class MyPondUnlockTour : Tour
{
    protected override string Account => "gardener";

    protected override void Show()
    {
        Player.GoToMainMenu();
        Play("""
            tap "MyPondButton"
            wait 2
            shot popup
            tap "ContinueButton"
            wait 2
            shot first-decoration
            """);
    }
}

sealed class MyPondEditingTour : Tour
{
    protected override string Account => "veteran";

    protected override void Show()
    {
        Player.GoToMainMenu();
        Play("""
            tap "MyPondButton"
            wait 6
            shot pond
            tap "CameraButton"
            wait 2
            shot sharing
            key Escape
            tap "DecorationShopButton"
            wait 2
            shot shop
            tap "effectTab"
            wait 1
            shot shop-effects
            tap "curioTab"
            wait 1
            scroll-to "Decoration42"
            wait 1
            shot shop-curios
            tap "effectTab"
            wait 1
            scroll-to "Decoration29"
            tap "Decoration29"
            wait 1
            tap "BuyButton"
            wait 1
            shot buying
            """);
        // Searches the roots of all the stage's scenes; Single stops the tour unless exactly one
        // alert is there. Its button is invoked directly, without a tap.
        Player.Stage.Scenes.SelectMany(scene => scene.Roots).SelectMany(root => root.GetAllInChildren<AlertClass>()).Single().GetButton(1)!.Invoke();
        Player.Run(1);
        // Puts a new decoration up for placing, which gives the next script a handle to drag and a
        // CancelButton to tap.
        VaelPondClass.Obj!.PlaceNewDecoration(30);
        // The drag with equal start and end points is a press without travel, made before the
        // handle is dragged a second time.
        Play("""
            drag-handle centre 90 -40
            wait 0.3
            shot preview
            tap "CancelButton"
            wait 1
            drag 325 250 325 250
            drag-handle centre 50 -50
            wait 0.4
            shot gizmo
            tap "ConfirmButton"
            wait 1
            hover 285 380
            wheel -20
            wait 5
            shot zoomed-out
            """);
    }
}
