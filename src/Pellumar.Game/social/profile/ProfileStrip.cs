namespace Pellumar.Game.Social;

/// <summary>
/// A sideways list of choices for the profile icon. It keeps a slot for every choice but makes an option only when
/// asked for it, and its options outlive being hidden.
/// </summary>
public abstract class ProfileStrip : ListCollectionBaseClass
{
    public const float SPACING = 0f;

    const float ViewportWidth = Theme.ContentWidth - 2f * Theme.Gap;
    const float Height = 64f;

    float _viewportWidth = ViewportWidth;
    float _sidePadding;
    float _listItemWidth = ProfileOption.Width;
    bool _hasReservedSlots;
    ScrollView _view = null!;
    Node _selector = null!;

    /// <summary>Gives the display index at every selection, also one made by code.</summary>
    public event Action<int>? OnProfileOptionSelected;

    /// <summary>The chosen option of this strip.</summary>
    public ProfileOption? LastSelected { get; private set; }

    protected abstract int NumOptions { get; }

    float Pitch => _listItemWidth + SPACING;

    public static Node Make<T>(T strip, out T made) where T : ProfileStrip
    {
        made = strip;
        var content = Box(ViewportWidth, Height).Named("Options").With(strip);
        strip._selector = Box(56f, 56f).With(new Ring(2f) { Color = Theme.Ivory, HitTestable = false }).Named("Selector").Hidden();
        content.AddChild(strip._selector);
        return Box(ViewportWidth, Height).With(new Mask { Sprite = IconSprite("gradientStrip") })
            .With(new ScrollView(content, Axis.Horizontal), out strip._view);
    }

    /// <summary>Reserves an empty slot for every choice, once.</summary>
    public override void Initialise()
    {
        base.Initialise();
        if (_hasReservedSlots)
            return;

        _hasReservedSlots = true;
        _selector.Active = false;
        _viewportWidth = _view.Node.Rect.Width;
        _sidePadding = _viewportWidth / 2f - _listItemWidth / 2f;
        Node.Rect.Width = 2f * _sidePadding + Pitch * NumOptions;
        AddList(new ListItemBaseClass?[NumOptions]);
    }

    /// <summary>The middle of option i along the strip.</summary>
    public float CalcListItemXPos(int inIndex) => _sidePadding + Pitch * inIndex + _listItemWidth / 2f;

    /// <summary>A delay of 0 or less fades every option in at once; a longer one fades option i in after i + 1 delays.</summary>
    public override void ShowList(float inDelayTime)
    {
        if (inDelayTime > 0f)
        {
            base.ShowList(inDelayTime);
            return;
        }

        for (int i = 0; i < Count; i++)
            ShowItem(i, false);
    }

    /// <summary>Selects an option, without the click's sound, and brings it to the middle.</summary>
    public void SetToDisplayIndex(int inIndex)
    {
        if (_itemList.ElementAtOrDefault(inIndex) is not ProfileOption option)
            return;

        option.OnOptionSelected();
        _view.Stop();
        _view.Offset = Pitch * inIndex;
    }

    /// <summary>Makes the option at that index, or gives it its data anew, and fades it in.</summary>
    /// <returns>False when the strip has no such place.</returns>
    public bool AddOptionByDisplayIndex(int inIndex)
    {
        if (inIndex < 0 || inIndex >= Count)
            return false;

        if (_itemList[inIndex] is null)
        {
            var slot = Node.AddChild(Box(_listItemWidth, Height).Pinned(Alignment.Left, CalcListItemXPos(inIndex) - _listItemWidth / 2f));
            var option = MakeOption().Get<ProfileOption>()!;
            option.Node.Named(option.Node.Name + inIndex).SetParent(slot);
            option.Data = GetNewData(inIndex);
            option.Initialise();
            Dress(option);
            _itemList[inIndex] = option;
        }
        else
        {
            ReplaceData(inIndex, GetNewData(inIndex));
        }

        ShowItem(inIndex, true);
        return true;
    }

    protected abstract Node MakeOption();

    /// <summary>What a new option needs beyond its data.</summary>
    protected virtual void Dress(ProfileOption option) { }

    protected abstract ListItemDataBaseClass GetNewData(int index);

    /// <summary>
    /// Lets the last choice go and takes this one: the selection ring goes behind it, whose own look shows it chosen, and
    /// the choice is told.
    /// </summary>
    public void UpdateProfileOptionSelection(ProfileOption inOption)
    {
        LastSelected?.DeselectOption();
        LastSelected = inOption;
        _selector.SetParent(inOption.Node.Parent);
        _selector.SiblingIndex = 0;
        _selector.Active = true;
        OnProfileOptionSelected?.Invoke(inOption.DisplayIndex);
    }

    // The options outlive being hidden, so that the editor makes them once.
    protected override void DisabledHandler() { }
}

/// <summary>One choice in a <see cref="ProfileStrip"/>.</summary>
public abstract class ProfileOption : ListItemBaseClass
{
    public const float Width = 60f;

    ProfileStrip? _strip;

    public int DisplayIndex => (_data as ListItemDataProfileOptionClass)?.DisplayIndex ?? -1;

    /// <summary>The option's button action, also called by the strip when it chooses for the player.</summary>
    public void OnOptionSelected()
    {
        if (_strip is not { } strip)
            return;

        strip.UpdateProfileOptionSelection(this);
        ShowSelected(true);
    }

    public void DeselectOption() => ShowSelected(false);

    /// <summary>How the option looks chosen, or not.</summary>
    protected abstract void ShowSelected(bool selected);

    /// <summary>At the option's first set-up: it finds its strip, and its button chooses it.</summary>
    protected void JoinStrip()
    {
        _strip = Node.GetInParents<ProfileStrip>();
        ButtonEvent!.Clicked += OnOptionSelected;
    }

    protected Node Frame(string name, params ReadOnlySpan<Node> faces) =>
        Box(Width - 8f, Width - 8f, faces).Named(name).On(PlateStyle.Invisible).With(new Button()).With(this);
}

/// <summary>The data of an option: its place in the pond data's profile list.</summary>
public abstract class ListItemDataProfileOptionClass(int inDisplayIndex) : ListItemDataBaseClass
{
    public int DisplayIndex => inDisplayIndex;
}
