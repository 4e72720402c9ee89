/*
 * Works the editing gizmo of a selected decoration with real drags, and moves between the pond
 * screens through the navigator. Handle finds a part of the gizmo and gives its place in the
 * top-left points that Drag expects, so both drag steps start from where the part is now.
 */
namespace Pellumar.Playtest;

static class MyPondSteps
{
    [Step("drag-handle", "Drags the gizmo's centre by so much, right and down; with no distance, presses raise or lower.")]
    public static void DragHandle(this Player player, string handle, float right = 0, float down = 0)
    {
        // With no distance the drag starts and ends on one point, which works as a long press.
        var from = player.Handle(handle);
        player.Drag(from.X, from.Y, from.X + right, from.Y + down);
    }

    [Step("drag-knob", "Drags the gizmo's knob to this far right of and below its centre.")]
    public static void DragKnob(this Player player, float right, float down)
    {
        var (from, centre) = (player.Handle("knob"), player.Handle("centre"));
        // The end is measured from the centre, wherever the knob was: with the centre at 200,300,
        // a right of 50 and a down of 0 end at 250,300.
        player.Drag(from.X, from.Y, centre.X + right, centre.Y + down);
    }

    /// <summary>Shows a layout as a friend's pond would be shown, with the player's own koi in it.</summary>
    public static void VisitPond(this Player player, IEnumerable<VaelPondDecorationDataClass> layout)
    {
        // The context is set before the push, so the screen has it when it opens. The spreads hand
        // over new lists, holding the same koi and decorations.
        GameController.GetScreen<ScreenVaelPondClass>().SetContext("stranger", null, [.. layout], [.. GameClass.Obj.GameData.FishList]);
        var navigator = GameController.Obj.screenNavigator;
        navigator.Push<ScreenVaelPondClass>();
        player.RunUntil(() => !navigator.IsInTransition && !VaelPondClass.Obj!.IsPopulating);
    }

    public static void GoToMainMenu(this Player player)
    {
        GameController.Obj.screenNavigator.ResetStackToScreen<ScreenMainMenuClass>();
        player.Step();
    }

    /// <summary>Where a part of the gizmo is, from the stage's top left.</summary>
    static Vector2 Handle(this Player player, string name)
    {
        player.RunUntil(() => UiEvents.Enabled);
        var gizmo = VaelPondClass.Obj?.Node.GetInChildren<DecorationEditingToolClass>() ?? throw new StepFailure("No decoration is selected.");
        // Hidden parts are left out, so a handle that the gizmo doesn't show at present fails the
        // step.
        var node = gizmo.Node.Tree(includeInactive: false).FirstOrDefault(part => part.Name == name)
            ?? throw new StepFailure($"The gizmo shows no \"{name}\".");
        var pixels = Camera.Main!.WorldToScreen(node.WorldXY);
        // The camera's pixels count from the bottom; Drag turns Y round again when it feeds the
        // pointer.
        return pixels with { Y = Stage.Height - pixels.Y };
    }
}
