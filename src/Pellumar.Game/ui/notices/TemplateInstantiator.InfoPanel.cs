namespace Pellumar.Game.Ui;

public sealed partial class TemplateInstantiator
{
    // More solid than other panels: a notice is read in passing, over moving water.
    static readonly PlateStyle NoticePlate = PlateStyle.Dialog with { Radius = 18f, Shadow = 6f };

    /// <summary>A bare notice. The caller adds its kind and initialises that.</summary>
    public Node MakeInfoPanel()
    {
        var texts = Column(
            0f,
            Text(out var title, Theme.Strong.In(Theme.Gold)).OneLine().Aligned(Alignment.Left),
            Text(out var description, Theme.Caption.In(Theme.Ivory)).Aligned(Alignment.Left));
        description.LineSpacing = 1f;
        var face = Row(6f, Picture(out var icon, 44f), texts.Flexible(), Glyph("arrow", 16f, Theme.Mist).As(out var arrow));

        // Neighbours overlap by a few units, so the plate is lower than the notice.
        var notice = Pressable(out Button _, NoticePlate, face.Padded(new Padding(7f, 0f, 8f, 0f))).Named("InfoPanel")
            .Sized(InfoPanelClass.PANEL_WIDTH, InfoPanelClass.PANEL_HEIGHT).Padded(new Padding(0f, 6f))
            .With(new AlphaGroup())
            .With(new InfoPanelComponentLookupClass(title, description, icon, arrow.Get<Image>()!));
        notice.Get<ButtonSkin>()!.DimsWhenDisabled = false;
        return Stage.Spawn(notice);
    }
}
