namespace Pellumar.Playtest;

static class MyPondSteps
{
    [Step("drag-handle", "Drags the gizmo's centre or knob by so much, right and down; with no distance, presses raise or lower.")]
    public static void DragHandle(this Player player, string handle, float right = 0, float down = 0)
    {
        player.RunUntil(() => UiEvents.Enabled);
        var gizmo = VaelPondClass.Obj?.Node.GetInChildren<DecorationEditingToolClass>() ?? throw new StepFailure("No decoration is selected.");
        var node = gizmo.Node.Tree(includeInactive: false).FirstOrDefault(part => part.Name == handle)
            ?? throw new StepFailure($"The gizmo shows no \"{handle}\".");
        var pixels = Camera.Main!.WorldToScreen(node.WorldXY);
        player.Drag(pixels.X, Stage.Height - pixels.Y, pixels.X + right, Stage.Height - pixels.Y + down);
    }

    /// <summary>Shows a layout as a friend's pond would be shown, with the player's own koi in it.</summary>
    public static void VisitPond(this Player player, IEnumerable<VaelPondDecorationDataClass> layout, string owner = "visited")
    {
        GameController.GetScreen<ScreenVaelPondClass>().SetContext(owner, null, [.. layout], [.. GameClass.Obj.GameData.FishList]);
        var navigator = GameController.Obj.screenNavigator;
        navigator.Push<ScreenVaelPondClass>();
        player.RunUntil(() => !navigator.IsInTransition && !VaelPondClass.Obj!.IsPopulating);
    }

    public static void GoToMainMenu(this Player player)
    {
        GameController.Obj.screenNavigator.ResetStackToScreen<ScreenMainMenuClass>();
        player.Step();
    }
}
