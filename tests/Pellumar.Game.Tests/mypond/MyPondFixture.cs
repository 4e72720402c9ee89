/*
 * Starts the game in a personal pond and gives the pond tests their shared tools. Start puts the
 * owned decorations and an encoded layout into the server's answer, launches the game and opens
 * the pond; Open and Leave then allow further visits. Touch and Click act as the player would, and
 * Saves and LastSaved read back what reached the server.
 */
using System.Web;

namespace Pellumar.Game.Tests;

/// <summary>The game in a personal pond, with the camera at its centre.</summary>
public abstract class MyPondFixture : GameFixture
{
    protected const int Stone = 1, Lily = 11, Reeds = 17, JadeWater = 29, SapphireWater = 30;

    protected static VaelPondClass World => VaelPondClass.Obj!;
    protected static ScreenNavigator Navigator => GameController.Obj.screenNavigator;
    protected static ScreenVaelPondClass Screen => GameController.GetScreen<ScreenVaelPondClass>();
    protected static IReadOnlyList<VaelPondDecorationClass> Standing => VaelPondDecorationManagerClass.PlacedDecorations;
    protected static VaelPondDecorationClass? Selected => VaelPondTouchHandlerClass.CurrentDecoration;
    protected static Camera View => Camera.Main!;

    protected int Saves => Server.Count("SaveVaelPond");

    /// <summary>
    /// Decoded anew from the form of the latest save at each read. It fails if nothing has been
    /// saved yet.
    /// </summary>
    protected List<VaelPondDecorationDataClass> LastSaved => VaelPondDecorationDataClass.MakeVaelPondDecorationsFromServerData(
        1, HttpUtility.ParseQueryString(Server.Received.Last(call => call.Name == "SaveVaelPond.php").Form)["var5"]);

    /// <summary>
    /// The position in the argument list becomes z, so the first placement lies lowest.
    /// </summary>
    protected static List<VaelPondDecorationDataClass> Layout(params (int Tid, int X)[] placements) =>
        [.. placements.Select((each, z) => new VaelPondDecorationDataClass(each.Tid) { x = each.X, z = z, scale = 0.9f })];

    /// <param name="owned">"tid*count", joined by "|".</param>
    protected void Start(string owned, params (int Tid, int X)[] placements)
    {
        // The encoded text breaks after 76 characters, and those breaks are taken out before it
        // goes into the answer.
        string layout = VaelPondDecorationDataClass.MakeServerDataFromVaelPondDecorations(Layout(placements)).ReplaceLineEndings("");
        Server.StartAnswer = $"{ScriptedServer.Record}&decoOwned={owned}&vaelPondVersion=1&vaelPondData={layout}";
        LaunchAndPlay();
        Navigator.ResetStackToScreen<ScreenMainMenuClass>();
        Open();
    }

    protected void Open(int? preview = null, List<VaelPondDecorationDataClass>? friends = null)
    {
        // Only null means the player's own pond; an empty list is a friend's pond with nothing in
        // it.
        Screen.SetContext(friends is null ? null : "friend", preview, friends, null);
        Navigator.PushScreen(Screen);
        Host.Run(1.1);
    }

    protected void Leave()
    {
        Navigator.Remove(Screen);
        Host.Run(0.2);
    }

    protected void Click(string button)
    {
        // The button must be active and the only one of its name, so a hidden one fails the test.
        Assert.Single(Screen.Node.Tree(includeInactive: false), node => node.Name == button).Get<RipplingButtonClass>()!.TriggerWithoutRippleEffect();
        Host.Step();
    }

    /// <summary>Presses a point of the world, rests on it, and then slides so far across the screen.</summary>
    protected void Touch(float x, float y = 0f, int restFrames = 8, float slide = 0f)
    {
        // The point is converted with the camera as it stands now, while the slide is in screen
        // pixels. The default of 8 frames is long enough to count as a hold.
        var pixels = View.WorldToScreen(new Vector2(x, y));
        Host.Stage.Input.PressPointer(pixels);
        Host.Frames(restFrames);
        Host.Stage.Input.MovePointer(pixels += new Vector2(slide, 0f));
        Host.Step();
        Host.Stage.Input.ReleasePointer(pixels);
        Host.Frames(2);
    }
}
