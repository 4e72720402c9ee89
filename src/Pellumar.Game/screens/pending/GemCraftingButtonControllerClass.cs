/*
 * Provides a gem button pinned to the bottom right, whose state can be set and read but changes
 * nothing here, as Initialise and GemButtonTriggered are empty.
 */
namespace Pellumar.Game.Screens;

// Pending: the whole class.
public sealed class GemCraftingButtonControllerClass : Component
{
    /// <summary>
    /// Looked up on the shared node, so it relies on Make attaching the Button.
    /// </summary>
    public Button GemCraftingButton => Node.Get<Button>()!;
    public FishControlClass? CurrentFish { get; set; }
    public bool GemsNeedToBeCrafted { get; set; }
    public bool GameplayVisible { get; set; }
    public bool UiVisible { get; set; }
    public bool ShowingOfflineSymbol { get; set; }
    public static Node Make(out GemCraftingButtonControllerClass controller) => new Node("GemButton").Pinned(Alignment.BottomRight, -45f, 45f)
    .With(new Button()).With(new GemCraftingButtonControllerClass(), out controller);
    public void Initialise(PondClass inScreenPond) { }
    public void GemButtonTriggered() { }
}
