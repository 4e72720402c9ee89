/*
 * Settles the frame's input state first, then lets the pointer router and after it the focused
 * text field read it.
 */
namespace Pellumar.Engine;

public sealed partial class Stage
{
    public InputState Input { get; } = new();

    internal PointerRouter Pointer { get; } = new();

    /// <summary>The one field that takes keys and text.</summary>
    internal TextField? FocusedField { get; set; }

    partial void DeliverInput()
    {
        Input.BeginFrame();
        // One try covers both, so an error in the router also skips this frame's keystrokes for
        // the field.
        try
        {
            Pointer.Deliver(Input);
            FocusedField?.TakeKeystrokes(Input);
        }
        catch (Exception error) when (CatchesErrors)
        {
            Report(error);
        }
    }
}
