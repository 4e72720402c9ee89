namespace Pellumar.Game.Ui;

public sealed partial class InfoPanelControllerClass
{
    const float ButtonSize = 56f;
    const float EdgeGap = 16f;

    /// <summary>The info button in its parent's bottom left corner, with the stack growing upwards from it.</summary>
    public static Node Make(out InfoPanelControllerClass controller)
    {
        var holder = new Node("InfoPanelHolder").Pinned(
            Alignment.BottomLeft, EdgeGap + InfoPanelClass.PANEL_WIDTH / 2f, EdgeGap + ButtonSize + InfoPanelClass.PANEL_HEIGHT / 2f + 4f);
        var button = GlyphButton(out Button _, "info", ButtonSize).Pinned(Alignment.BottomLeft, EdgeGap + ButtonSize / 2f, EdgeGap + ButtonSize / 2f);
        button.Rect.Pivot = Alignment.Centre.Point();
        return Overlay(holder, button.With(new InfoPanelControllerClass(holder), out controller)).Named("Notices");
    }
}
