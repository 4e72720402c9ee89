/*
 * Fills a ProfileStrip with koi patterns. For a new option the strip sets its data, then runs
 * Initialise, which hides the picture and shows the spinner, then Dress, which swaps the two and
 * draws the pattern. The display index is the place in the strip, while the pattern index picks
 * the skin to draw.
 */
namespace Pellumar.Game.Social;

public sealed class ListCollectionProfilePatternClass : ProfileStrip
{
    protected override int NumOptions => GameClass.Obj.NumProfilePatterns;

    protected override Node MakeOption() => TemplateInstantiator.Obj.MakeListItemProfilePattern();

    /// <summary>
    /// Called only for a newly made option and after Initialise, which would otherwise hide the
    /// picture again.
    /// </summary>
    protected override void Dress(ProfileOption option) => ((ListItemProfilePatternClass)option).SetPattern();

    protected override ListItemDataBaseClass GetNewData(int index) => new ListItemDataProfilePatternClass(index, GameClass.Obj.GetProfilePatternIndex(index));
}

public sealed class ListItemDataProfilePatternClass(int inDisplayIndex, int inPatternIndex) : ListItemDataProfileOptionClass(inDisplayIndex)
{
    /// <summary>The profile pattern id at this display index.</summary>
    public int PatternIndex => inPatternIndex;
}

/// <summary>A pattern, drawn in white and dark grey. A spinner turns in its place until it is drawn.</summary>
public sealed class ListItemProfilePatternClass : ProfileOption
{
    const float DESELECTED_ALPHA = 0.6f;
    const float SelectedScale = 1.15f;
    const float SpinnerDegreesPerSecond = 180f;

    ProfilePicture _picture = null!;
    Node _spinner = null!;
    bool _hasInitialized;

    /// <summary>
    /// The image sits on the same node as the ProfilePicture, so it is found through that node.
    /// </summary>
    Image PatternImage => _picture.Node.Get<Image>()!;

    public static Node Make()
    {
        var option = new ListItemProfilePatternClass();
        var spinner = Box(28f, 28f).With(new Ring(3f) { Color = Theme.Mint, Fill = 0.3f, HitTestable = false }).Named("Spinner").As(out option._spinner);
        return option.Frame("Pattern", ProfilePicture.Make(out option._picture, 44f), spinner);
    }

    public override void Initialise()
    {
        base.Initialise();
        if (_hasInitialized)
            return;

        // Set once, because a second JoinStrip would add the click handler again and one click
        // would select twice.
        _hasInitialized = true;
        JoinStrip();
        _picture.Node.Active = false;
        _spinner.Active = true;
        PatternImage.SetAlpha(DESELECTED_ALPHA);
        scaleXY = 1f;
    }

    public void SetPattern()
    {
        _picture.Node.Active = true;
        _spinner.Active = false;
        if (_data is ListItemDataProfilePatternClass pattern)
            _picture.SetProfileImage(pattern.PatternIndex, "ffffff", "323232");
    }

    protected override void ShowSelected(bool selected)
    {
        // Only the picture fades; the scale below applies to the whole option.
        PatternImage.SetAlpha(selected ? 1f : DESELECTED_ALPHA);
        scaleXY = selected ? SelectedScale : 1f;
    }

    protected override void OnFrame()
    {
        // Scaled by the frame's time, so a full turn takes 360 / 180 = 2 seconds at any frame
        // rate. It stops once SetPattern hides the spinner.
        if (_spinner.Active)
            _spinner.Rotation += SpinnerDegreesPerSecond * Time.Delta;
    }
}
