/*
 * Holds the state and events that all notices share. IsProcessing is the lock on chains and
 * reports each real change, while IsCollapsing marks a gap being closed. The animation handlers
 * raise most of the events, and a game reset clears everything.
 */
namespace Pellumar.Game.Ui;

public partial class InfoPanelClass
{
    static bool _isProcessing;

    static InfoPanelClass() => GameStatics.OnReset(() =>
    {
        // Writes the field and not the property, so a reset raises no change event.
        _isProcessing = IsCollapsing = false;
        OnInitialiseEvent = CollapsingAfterFadeOutEvent = OnStartExtendHandler = OnCompleteCollapseEvent = OnCompleteMinimiseEvent = null;
        OnCompleteLastMinimiseEvent = OnCompleteLastExtendEvent = OnCompleteLastFadeOutEvent = IsProcessingChangedEvent = null;
    });

    public static event EventHandler? OnInitialiseEvent;
    public static event EventHandler? CollapsingAfterFadeOutEvent;
    /// <summary>
    /// An event despite its name: StartExtending attaches its current subscribers to the slide's
    /// start, so later ones miss that slide.
    /// </summary>
    public static event EventHandler? OnStartExtendHandler;
    public static event EventHandler? OnCompleteCollapseEvent;
    public static event EventHandler? OnCompleteMinimiseEvent;
    public static event EventHandler? OnCompleteLastMinimiseEvent;
    public static event EventHandler? OnCompleteLastExtendEvent;
    public static event EventHandler? OnCompleteLastFadeOutEvent;
    public static event EventHandler? IsProcessingChangedEvent;

    /// <summary>A chain is running, and no other may start.</summary>
    public static bool IsProcessing
    {
        get => _isProcessing;
        set
        {
            if (value == _isProcessing)
                return;
            _isProcessing = value;
            IsProcessingChangedEvent?.Invoke(null, EventArgs.Empty);
        }
    }

    /// <summary>The extended stack is closing the gap that a notice left.</summary>
    public static bool IsCollapsing { get; set; }
}
