namespace Pellumar.Engine;

public class Button : Selectable
{
    /// <summary>Listeners run in the order they were added.</summary>
    public event Action? Clicked;

    public void RemoveAllListeners() => Clicked = null;

    /// <summary>Runs the listeners from code, whether or not the player could press the button.</summary>
    public void Invoke() => Clicked?.Invoke();

    public override void OnClick(PointerEvent pointer)
    {
        if (IsInteractable)
            Invoke();
    }
}
