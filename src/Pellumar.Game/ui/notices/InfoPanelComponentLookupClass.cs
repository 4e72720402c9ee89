namespace Pellumar.Game.Ui;

/// <summary>The parts of a notice that its kind fills in.</summary>
public sealed class InfoPanelComponentLookupClass(Label inTitle, Label inDescription, Image inIcon, Image inTaskArrow) : Component
{
    const float LongestSingleLine = 156f;

    /// <summary>How small a description may be made to keep it on one line.</summary>
    const float ShrunkAtMost = 0.8f;

    public Label title => inTitle;
    public Label description => inDescription;
    public Image Icon => inIcon;
    public Image taskArrow => inTaskArrow;

    /// <summary>A line that is only a little too long reads better shrunk than wrapped beneath the title, where it crowds the box.</summary>
    public void Describe(string inText)
    {
        description.Text = inText;
        description.Wraps = description.PreferredWidth * ShrunkAtMost > LongestSingleLine;
        description.Node.Rect.Height = description.Wraps ? 28f : 19f;
    }
}
