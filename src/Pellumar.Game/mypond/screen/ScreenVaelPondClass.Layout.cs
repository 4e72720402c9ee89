/*
 * Builds the screen as two full-size columns laid over each other: the header with the camera and
 * shop buttons, and the edit panel at the bottom, which starts hidden. The builders assign the
 * fields through out parameters and As, and the rest of the class then switches and fills those
 * nodes. Nothing may use the fields before Build has run, which is what their null! initialisers
 * rely on.
 */
namespace Pellumar.Game.MyPond;

public sealed partial class ScreenVaelPondClass
{
    /// <summary>
    /// Shared by the tools, Done, Buy, and the camera and shop buttons, so that both bottom rows
    /// keep one height.
    /// </summary>
    const float ToolHeight = 58f;

    Node _decorationButtonPanel = null!;
    Node _previewBox = null!;
    Node _essencePriceIcon = null!;
    Button _decorationShopButton = null!;
    Button _cameraButton = null!;
    RipplingButtonClass _cancelButton = null!;
    RipplingButtonClass _removeDecorationButton = null!;
    RipplingButtonClass _placeAnotherButton = null!;
    RipplingButtonClass _confirmButton = null!;
    RipplingButtonClass _buyButton = null!;
    Label _nameText = null!;
    Label _priceText = null!;
    Label _uniqueGroupInfoText = null!;

    protected override Node Build()
    {
        // Lets the static ResetPond find this screen. Until then _built is null and a reset does
        // nothing.
        _built = this;
        var header = Header(HeaderEssenceClass.Make(out _currencyBox));
        // The title can be a friend's nickname of any length and content, hence a single line of
        // literal text.
        _headerProperties!.Node.OneLine().Literal().Shadowed();
        return Overlay(
            PageColumn(header, Spacer(), Row(GlyphButton(out _cameraButton, "camera", ToolHeight).Named("CameraButton"), Spacer(), ShopButton())),
            PageColumn(Spacer(), EditPanel().As(out _decorationButtonPanel).Hidden()));
    }

    /// <summary>
    /// The button goes back through the out parameter, so one builder serves the three quiet
    /// buttons while each lands in its own field.
    /// </summary>
    static Node Tool(out RipplingButtonClass button, string glyph, string caption)
    {
        var face = Column(2f, Row(Glyph(glyph, 24f)), Text(caption, Theme.Caption.In(Theme.Ivory)).OneLine()).Padded(new Padding(6f, 0f));
        return Pressable(out button, PlateStyle.Quiet with { Radius = 16f }, face.Aligned(Alignment.Centre)).Sized(92f, ToolHeight);
    }

    Node ShopButton()
    {
        var face = Row(8f, Icon("shop-decorations", 44f), Text(Loc.T("Decorations", "IDS_SHOP_DECORATION_TITLE"), Theme.Strong).OneLine());
        return Pressable(out _decorationShopButton, PlateStyle.Pill, face.Padded(new Padding(12f, 0f, 22f, 0f)))
            .Sized(0f, ToolHeight).Named("DecorationShopButton");
    }

    /// <summary>
    /// Done and Buy both stand at the right-hand end, but UpdateDecorationEditingPanel activates
    /// just one of them. The price and its icon are children of Buy and vanish with it, whatever
    /// ShowPrice has set. The line about the rival has a row of its own because it is shown only
    /// when there is one.
    /// </summary>
    Node EditPanel() => Column(8f,
        Row(Text(out _nameText, Theme.Heading).OneLine().Aligned(Alignment.Left).Flexible(), PreviewBox().As(out _previewBox))
            .Padded(new Padding(4f, 0f)).Sized(0f, 28f),
        Row(Text(out _uniqueGroupInfoText, Theme.Secondary.In(Theme.Gold)).Aligned(Alignment.Left).Flexible()).Padded(new Padding(4f, 0f)),
        Row(8f,
            Tool(out _cancelButton, "close", Loc.T("Cancel", "IDS_CANCEL")).Named("CancelButton"),
            Tool(out _removeDecorationButton, "trash", Loc.T("Put away", "IDS_DECO_PUT_AWAY")).Named("RemoveButton"),
            Tool(out _placeAnotherButton, "copy", Loc.T("Another", "IDS_DECO_PLACE_ANOTHER")).Named("PlaceAnotherButton"),
            Spacer(),
            PrimaryButton(out _confirmButton, Loc.T("Done", "IDS_DECO_DONE"), Glyph("check", 24f, Theme.Ink)).Sized(176f, ToolHeight).Named("ConfirmButton"),
            PrimaryButton(out _buyButton, Loc.T("Buy", "IDS_BUY_LABEL"),
                Icon("EssenceLarge", 34f).As(out _essencePriceIcon),
                Text(out _priceText, Theme.Heading.In(Theme.Ink)).OneLine()).Sized(220f, ToolHeight).Named("BuyButton")))
        .Named("EditPanel").Padded(14f).On(PlateStyle.Dialog with { Shadow = 12f });

    /// <summary>
    /// The caller captures the node with As, so the whole label with its plate can be switched off
    /// for an owned decoration.
    /// </summary>
    static Node PreviewBox() => Row(Text(Loc.T("Preview", "IDS_PREVIEW_LABEL"), Theme.Strong.In(Theme.WaterDeep)).OneLine())
        .Named("PreviewBox").Padded(new Padding(14f, 3f)).On(PlateStyle.Lit);
}
