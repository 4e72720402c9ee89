namespace Pellumar.Engine;

/// <summary>The one switch for all controls, and questions about what lies under the pointer. Raw <see cref="Input"/> ignores it.</summary>
public static class UiEvents
{
    static PointerRouter Router => Stage.Current.Pointer;

    /// <summary>Switching off lets go of the current press without a click.</summary>
    public static bool Enabled { get => Router.Enabled; set => Router.Enabled = value; }

    /// <summary>How far, in stage pixels, a press may wander before it becomes a drag.</summary>
    public static float DragThreshold { get => Router.DragThreshold; set => Router.DragThreshold = value; }

    /// <summary>The control on which the latest press began; null when it began anywhere else.</summary>
    public static Selectable? PressedControl => Router.PressedControl;

    public static bool IsPointerOverUi => IsOverUi(Input.PointerPosition);

    public static bool IsOverUi(Vector2 pixels) => HitTest(pixels) is not null;

    /// <summary>The topmost node that would stop a press there.</summary>
    public static Node? HitTest(Vector2 pixels) => HitTester.Find(Input.ToCanvas(pixels), null);

    /// <summary>Every node there that stops presses, topmost first.</summary>
    public static List<Node> HitAll(Vector2 pixels)
    {
        var hits = new List<Node>();
        HitTester.Find(Input.ToCanvas(pixels), hits);
        return hits;
    }
}
