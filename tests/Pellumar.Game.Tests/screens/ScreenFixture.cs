namespace Pellumar.Game.Tests;

/// <summary>A game under way, with the means to open its screens and to read and press what they show.</summary>
public abstract class ScreenFixture : GameFixture
{
    protected static ScreenNavigator Navigator => GameController.Obj.screenNavigator;

    /// <summary>The texts of the topmost panel.</summary>
    protected static List<string> Texts => TextsOf(Navigator.activeScreen!.Node);

    protected static IEnumerable<string> QueuedActions => Record.SessionQueue!.SelectMany(session => session.Actions);

    protected static List<string> TextsOf(Node node) => node.GetAllInChildren<Label>().ConvertAll(label => label.PlainText.Trim());

    protected static List<Node> Shown(string name) => [.. Navigator.activeScreen!.Node.Tree(includeInactive: false).Where(node => node.Name == name)];

    protected static GeneticsClass Koi(int pattern = 0, int baseColour = 0, int spot = 0) =>
        GeneticsClass.MakeFromSkin(new KoiLook(pattern, baseColour, spot));

    protected static EggDataClass Egg(int egid, int secondsLeft) =>
        new(egid, Koi(), Koi(1), Game.ServerTimeNow + secondsLeft - new EggDataClass(egid, Koi(), Koi(1), 0).IncubationSeconds);

    /// <summary>Starts with the usual record, in which each "old>new" has been replaced.</summary>
    protected void Start(params string[] changes) => StartIn("en-US", changes);

    protected void StartIn(string locale, params string[] changes)
    {
        foreach (string[] change in changes.Select(change => change.Split('>')))
            Server.StartAnswer = Server.StartAnswer.Replace(change[0], change[1]);
        LaunchAndPlay(locale: locale);
        Host.Run(1.5);
    }

    protected void Open<T>() where T : ScreenPanelBaseClass
    {
        Navigator.PushImmediate<T>();
        Host.Run(1.5);
    }

    /// <summary>Clicks the first button of that name, and lets its ripple and any transition end.</summary>
    protected void Click(string name)
    {
        Shown(name)[0].Get<Button>()!.Invoke();
        Host.Run(1);
    }
}
