namespace Pellumar.Game.Social;

public sealed class ListCollectionProfilePatternClass : ProfileStrip
{
    /// <summary>Gives the display index at every selection, also one made by code.</summary>
    public event Action<int>? OnProfilePatternSelected;

    public ListItemProfilePatternClass? LastSelected { get; set; }

    protected override int NumOptions => GameClass.Obj.NumProfilePatterns;

    public bool AddPatternByDisplayIndex(int inIndex) => AddByDisplayIndex(inIndex);

    public void UpdateProfilePatternSelection(int inDisplayIndex, Node inTransform)
    {
        MarkSelected(inTransform);
        OnProfilePatternSelected?.Invoke(inDisplayIndex);
    }

    protected override Node MakeOption() => TemplateInstantiator.Obj.MakeListItemProfilePattern();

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
    ListCollectionProfilePatternClass? _listCollection;
    bool _hasInitialized;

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

        _hasInitialized = true;
        _listCollection = Node.GetInParents<ListCollectionProfilePatternClass>();
        ButtonEvent!.Clicked += OnPatternSelected;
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

    public void OnPatternSelected()
    {
        if (_listCollection is not { } strip)
            return;

        strip.LastSelected?.DeselectPattern();
        strip.LastSelected = this;
        strip.UpdateProfilePatternSelection(DisplayIndex, Node);
        PatternImage.SetAlpha(1f);
        scaleXY = SelectedScale;
    }

    public void DeselectPattern()
    {
        PatternImage.SetAlpha(DESELECTED_ALPHA);
        scaleXY = 1f;
    }

    public override void SelectByCode() => OnPatternSelected();

    protected override void OnFrame()
    {
        if (_spinner.Active)
            _spinner.Rotation += SpinnerDegreesPerSecond * Time.Delta;
    }
}
