namespace Pellumar.Engine;

/// <summary>
/// This frame's raw input, whatever the interface does with it. Positions are stage pixels: 570 x 760 from the
/// bottom left. The pointer is the mouse with its main button, or the first finger on the glass.
/// </summary>
public static class Input
{
    static InputState State => Stage.Current.Input;

    public static Vector2 PointerPosition => State.Position;

    /// <summary>The pointer where canvases live: from the middle of the stage.</summary>
    public static Vector2 PointerOnCanvas => ToCanvas(State.Position);

    /// <summary>It went down in this frame. A release never shares the frame of its press.</summary>
    public static bool PointerPressed => State.Pressed;

    /// <summary>True in the frame of the press too.</summary>
    public static bool PointerHeld => State.Held;

    public static bool PointerReleased => State.Released;

    /// <summary>Notches turned in this frame; away from the player is positive.</summary>
    public static float Wheel => State.Wheel;

    /// <summary>True once a finger has been seen.</summary>
    public static bool TouchSupported => State.TouchSupported;

    /// <summary>While off, fingers after the first are ignored.</summary>
    public static bool MultiTouchEnabled { get => State.MultiTouchEnabled; set => State.MultiTouchEnabled = value; }

    public static int TouchCount => State.Touches.Count;

    /// <summary>Oldest first. A lifted finger is still listed in the frame that it ends.</summary>
    public static Touch GetTouch(int index) => State.Touches[index];

    /// <summary>It went down in this frame, and no text field took it. Auto-repeat doesn't count.</summary>
    public static bool KeyPressed(Key key) => State.KeyPressed(key);

    public static Vector2 ToCanvas(Vector2 pixels) => pixels - new Vector2(Stage.Width, Stage.Height) / 2f;

    public static Vector2 ToPixels(Vector2 onCanvas) => onCanvas + new Vector2(Stage.Width, Stage.Height) / 2f;
}
