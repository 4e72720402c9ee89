/*
 * Maps each panel's exact type to its instance, in a dictionary built on the first lookup from the
 * direct children of the canvases. The Get methods share Find, which also has the panel laid out,
 * whereas Peek leaves it as it is. Panels must be under their canvases before the first lookup,
 * since later ones are not added.
 */
namespace Pellumar.Game.Ui;

public sealed partial class ScreenNavigator(params Node[] inCanvases)
{
    Dictionary<Type, ScreenPanelBaseClass>? _screenLookup;

    public event Action? OnInitialise;

    Dictionary<Type, ScreenPanelBaseClass> ScreenLookup => _screenLookup ?? Initialise();

    public T GetScreen<T>() where T : ScreenPanelBaseClass => (T)GetScreen(typeof(T));

    public ScreenPanelBaseClass GetScreen(Type inType) => Find(inType, "GetScreen() Invalid Screen type: " + inType.Name);

    public T GetPopup<T>() where T : PopupBaseClass => (T)GetPopup(typeof(T));

    public PopupBaseClass GetPopup(Type inType) => (PopupBaseClass)Find(inType, "GetPopup() Invalid Screen type: " + inType.Name);

    /// <summary>The panel as it is, perhaps not laid out yet: for clearing what it holds.</summary>
    public T Peek<T>() where T : ScreenPanelBaseClass => (T)ScreenLookup[typeof(T)];

    ScreenPanelBaseClass Find(Type type, string failure)
    {
        if (!ScreenLookup.TryGetValue(type, out var panel))
            throw new InvalidOperationException(failure);
        panel.EnsureBuilt();
        return panel;
    }

    Dictionary<Type, ScreenPanelBaseClass> Initialise()
    {
        Common.OutputAppendText("ScreenNavigator.Initialise", Common.LOG_GAME_START);
        // Assigned before the event below is raised, so a handler that looks up a screen gets this
        // dictionary instead of starting Initialise again.
        _screenLookup = [];
        foreach (var child in inCanvases.SelectMany(canvas => canvas.Children))
        {
            bool named = child.Name.StartsWith("Screen_", StringComparison.Ordinal) || child.Name.StartsWith("Popup_", StringComparison.Ordinal);
            if (!named || child.Get<ScreenPanelBaseClass>() is not { } panel)
                continue;

            // Add throws if two nodes carry a panel of the same type.
            _screenLookup.Add(panel.GetType(), panel);
            child.Active = false;
        }

        OnInitialise?.Invoke();
        return _screenLookup;
    }
}
