namespace Pellumar.Game.Ui;

/// <summary>The parts of a notice that its kind fills in.</summary>
public sealed class InfoPanelComponentLookupClass(Label inTitle, Label inDescription, Image inIcon, Image inTaskArrow) : Component
{
    public Label title => inTitle;
    public Label description => inDescription;
    public Image Icon => inIcon;
    public Image taskArrow => inTaskArrow;
}
