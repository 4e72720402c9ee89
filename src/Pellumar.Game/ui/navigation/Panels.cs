namespace Pellumar.Game.Ui;

/// <summary>Puts the game's screens and popups, hidden and not yet laid out, under their canvases.</summary>
public static class Panels
{
    public static IEnumerable<Type> All => typeof(Panels).Assembly.GetTypes()
        .Where(type => type.IsSubclassOf(typeof(ScreenPanelBaseClass)) && !type.IsAbstract)
        .OrderBy(type => type.Name, StringComparer.Ordinal);

    public static void AddAll(Node screenCanvas, Node popupCanvas)
    {
        foreach (var type in All)
        {
            var panel = (ScreenPanelBaseClass)Activator.CreateInstance(type)!;
            (panel is PopupBaseClass ? popupCanvas : screenCanvas).AddChild(Make(panel));
        }
    }

    /// <summary>ScreenMainMenuClass gets a node named "Screen_MainMenu".</summary>
    public static Node Make(ScreenPanelBaseClass panel)
    {
        string kind = panel is PopupBaseClass ? "Popup" : "Screen";
        string name = panel.GetType().Name.Replace(kind, "").Replace("Class", "");
        return new Node($"{kind}_{name}") { Active = false }.Stretched().With(panel);
    }
}
