/*
 * Draws one page dot from two flags and passes taps on to its owner. Make wires the button and
 * image, Initialise gives the dot its index, and each flag's setter calls Redraw, so the picture
 * follows at once.
 */
namespace Pellumar.Game.Ui;

/// <summary>One dot of a paged view: bright when selected, dimmed when collected, hollow otherwise.</summary>
public sealed class ToggleIndicator : EasyBehaviour
{
    Image _imageComponent = null!;

    public event EventHandler? TouchEvent;

    public int Index { get; private set; }

    public bool isSelected
    {
        get;
        set
        {
            field = value;
            Redraw();
        }
    }

    public bool isCollected
    {
        get;
        set
        {
            field = value;
            Redraw();
        }
    }

    public static Node Make(out ToggleIndicator indicator, float width = 30f)
    {
        indicator = new ToggleIndicator();
        var node = Box(width, Theme.Touch, Picture(out indicator._imageComponent, 16f)).With(new Button(), out var button);
        button.Clicked += indicator.TouchHandler;
        return node.With(indicator);
    }

    public void Initialise(int inIndex)
    {
        Node.Name = "toggle_" + inIndex;
        Index = inIndex;
        // Both setters redraw, so the image from Make must already be there.
        isSelected = isCollected = false;
    }

    public void TouchHandler() => TouchEvent?.Invoke(this, EventArgs.Empty);

    void Redraw()
    {
        // Selection wins over collection: both flags give the bright icon at full opacity,
        // collected alone gives the same icon at half.
        _imageComponent.Sprite = IconSprite(isSelected || isCollected ? "page-indicator-selected-skin" : "page-indicator-normal-skin");
        _imageComponent.Alpha = isCollected && !isSelected ? 0.5f : 1f;
    }
}
