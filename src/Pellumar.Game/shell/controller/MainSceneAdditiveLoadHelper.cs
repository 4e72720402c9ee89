/*
 * Copies the scene's root nodes and the children of two canvases when it is created, and offers
 * them through static properties. These give null while no helper is registered.
 */
namespace Pellumar.Game.Shell;

/// <summary>Remembers what the scene "main" held when it was loaded. Each read is a copy.</summary>
public sealed class MainSceneAdditiveLoadHelper(Node screenCanvas, Node? nonFishPopupCanvas) : Component
{
    static MainSceneAdditiveLoadHelper? _obj;

    Node[] _roots = [];
    Node[] _screens = [];
    Node[]? _nonFishPopups;

    public static Node[]? RootLevelObjectVariants => _obj?._roots.ToArray();
    public static Node[]? ScreenCanvasChildrenVariants => _obj?._screens.ToArray();
    public static Node[]? NonFishPopupCanvasChildrenVariants => _obj?._nonFishPopups?.ToArray();

    protected override void OnCreated()
    {
        // The first helper stays registered; a second fills only its own fields, which the static
        // properties do not read.
        _obj ??= this;
        (_roots, _screens, _nonFishPopups) = ([.. Node.Scene!.Roots], [.. screenCanvas.Children], nonFishPopupCanvas?.Children.ToArray());
    }

    protected override void OnDestroyed()
    {
        // Destroying an unregistered helper leaves the registered one in place.
        if (_obj == this)
            _obj = null;
    }
}
