namespace Pellumar.Game.Ui;

public abstract partial class PopupBaseClass
{
    Node? _backdrop;

    /// <summary>A card in the middle of a dimmed stage, as tall as its content.</summary>
    protected Node Dialog(params ReadOnlySpan<Node> children) => Dialog(Scenery.Water, children);

    protected Node Dialog(Scenery scenery, params ReadOnlySpan<Node> children)
    {
        var card = Column(children).Named("Dialog").Padded(new Padding(Theme.Margin, 4f, Theme.Margin, Theme.Margin)).On(PlateStyle.Dialog);
        card.Get<LayoutGroup>()!.FitHeight = true;
        if (scenery == Scenery.Realm)
            card.InRealm();
        return Dimmed(scenery, card.Sized(Theme.ContentWidth, 0f));
    }

    /// <summary>A popup as large as the stage, laid out like a page.</summary>
    protected Node Sheet(params ReadOnlySpan<Node> children) => Sheet(Scenery.Water, children);

    protected Node Sheet(Scenery scenery, params ReadOnlySpan<Node> children) => Dimmed(scenery, PageColumn(children));

    /// <summary>The title with the close button, which also answers the back key, and room for a counter.</summary>
    protected Node PopupHeader(string title = "", bool close = true, Node? counter = null)
    {
        var heading = Text(out _title, Theme.Title, title);
        var closer = close ? GlyphButton<RipplingButtonClass>(out _backButton, "close", Theme.Touch) : null;
        var bar = HeaderBar(closer, heading, counter);
        if (counter is null)
            closer?.Pinned(Alignment.Right, 8f);
        return bar;
    }

    /// <summary>Makes a button slide in when the popup opens. Size the holder that it returns, not the button.</summary>
    protected Node Sliding(Node button)
    {
        _buttonList.Add(button);
        return Column(button);
    }

    Node Dimmed(Scenery scenery, Node content) =>
        Overlay(Backdrop.Make(scenery).As(out _backdrop), Overlay().On(PlateStyle.Scrim), content);

    // Only an additive popup leaves the screen beneath it running, and only a world is worth seeing through the scrim.
    void ChooseBackdrop() =>
        _backdrop?.Active = !IsAdditive || Navigator.Stack.LastOrDefault(panel => panel is not PopupBaseClass) is not { ShowsWorld: true };
}
