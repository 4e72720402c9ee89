namespace Pellumar.Engine;

/// <summary>An upright view of the world, centred on its node. It draws whatever is on its layers and not under a canvas.</summary>
public sealed partial class Camera : Component
{
    /// <summary>The main camera, while it is live.</summary>
    public static Camera? Main => Stage.Current.Cameras.Find(static camera => camera.IsMain);

    public bool IsMain { get; init; }

    /// <summary>Half the height of the view, in world units.</summary>
    public float Size { get; set; } = Stage.Height / 2f;

    /// <summary>With none, the camera draws over what earlier cameras drew.</summary>
    public Color? Background { get; set; }

    /// <summary>Cameras draw from the lowest order up.</summary>
    public float Order { get; set; }

    public Layers Sees { get; set; } = Layers.Default;

    /// <summary>Where to draw instead of the screen. Give the camera a lower order than those that read it.</summary>
    public RenderTarget? Target { get; set; }

    /// <summary>The camera's picture is drawn through this material, as its main texture.</summary>
    public Material? PostEffect { get; set; }

    /// <summary>The part of the world that shows on the stage.</summary>
    public Rect View => Rect.Around(Node.WorldXY, new Vector2(Stage.Width, Stage.Height) * UnitsPerScreenUnit);

    float UnitsPerScreenUnit => 2f * Size / Stage.Height;

    /// <summary>Screen points are in stage units from the bottom left corner.</summary>
    public Vector2 ScreenToWorld(Vector2 screen) => View.Min + screen * UnitsPerScreenUnit;

    public Vector2 WorldToScreen(Vector2 world) => (world - View.Min) / UnitsPerScreenUnit;

    /// <summary>Canvas points are in stage units from the middle of the view.</summary>
    public Vector2 CanvasToWorld(Vector2 canvas) => Node.WorldXY + canvas * UnitsPerScreenUnit;

    public Vector2 WorldToCanvas(Vector2 world) => (world - Node.WorldXY) / UnitsPerScreenUnit;

    /// <summary>A camera with the same settings, to be put on a node of its own. It is never the main one.</summary>
    public Camera Copy() => new() { Size = Size, Background = Background, Order = Order, Sees = Sees, PostEffect = PostEffect };

    internal static bool AnySees(Drawable drawable)
    {
        foreach (var camera in Stage.Current.Cameras)
        {
            if ((camera.Sees & drawable.Node.Layer) != 0 && camera.View.Overlaps(drawable.WorldBounds))
                return true;
        }
        return false;
    }

    protected override void OnEnabled() => Stage.Current.Cameras.Add(this);

    protected override void OnDisabled()
    {
        Stage.Current.Cameras.Remove(this);
        Target?.Dispose();
        _beforeEffect?.Dispose();
    }
}
