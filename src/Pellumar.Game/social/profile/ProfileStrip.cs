namespace Pellumar.Game.Social;

/// <summary>A sideways list of choices for the profile icon. Its options are made on demand, and outlive being hidden.</summary>
public abstract class ProfileStrip : Component
{
    const float ViewportWidth = Theme.ContentWidth - 2f * Theme.Gap;
    const float Height = 64f;

    ProfileOption?[] _options = [];
    ProfileOption? _lastSelected;
    ScrollView _view = null!;
    Node _selector = null!;

    /// <summary>Gives the display index at every selection, also one made by code.</summary>
    public event Action<int>? Selected;

    public int Count => _options.Length;

    protected abstract int NumOptions { get; }

    static float SidePadding => (ViewportWidth - ProfileOption.Width) / 2f;

    public static Node Make<T>(T strip, out T made) where T : ProfileStrip
    {
        made = strip;
        var content = Box(ViewportWidth, Height).Named("Options").With(strip);
        strip._selector = Box(56f, 56f).With(new Ring(2f) { Color = Theme.Ivory, HitTestable = false }).Named("Selector").Hidden();
        content.AddChild(strip._selector);
        return Box(ViewportWidth, Height).With(new Mask { Sprite = IconSprite("gradientStrip") })
            .With(new ScrollView(content, Axis.Horizontal), out strip._view);
    }

    public void Initialise()
    {
        _options = new ProfileOption?[NumOptions];
        Node.Rect.Width = 2f * SidePadding + ProfileOption.Width * Count;
    }

    /// <returns>False when the strip has no such place.</returns>
    public bool AddByDisplayIndex(int inIndex)
    {
        if (inIndex < 0 || inIndex >= Count)
            return false;

        if (_options[inIndex] is not { } option)
        {
            var slot = Node.AddChild(Box(ProfileOption.Width, Height).Pinned(Alignment.Left, SidePadding + ProfileOption.Width * inIndex));
            option = _options[inIndex] = MakeOption().Get<ProfileOption>()!;
            option.Node.Named(option.Node.Name + inIndex).SetParent(slot);
            option.Data = GetNewData(inIndex);
            option.ButtonEvent!.Clicked += () => Select(inIndex);
        }
        option.FadeIn();
        return true;
    }

    public void ShowList()
    {
        foreach (var option in _options)
            option?.FadeIn();
    }

    /// <summary>Selects an option and brings it to the middle.</summary>
    public void SetToDisplayIndex(int inIndex)
    {
        Select(inIndex);
        _view.Stop();
        _view.Offset = ProfileOption.Width * inIndex;
    }

    protected abstract Node MakeOption();

    protected abstract ListItemDataBaseClass GetNewData(int index);

    void Select(int index)
    {
        if (_options.ElementAtOrDefault(index) is not { } option)
            return;
        _lastSelected?.ShowSelected(false);
        _lastSelected = option;
        option.ShowSelected(true);
        _selector.SetParent(option.Node.Parent);
        _selector.SiblingIndex = 0;
        _selector.Active = true;
        Selected?.Invoke(index);
    }
}

/// <summary>One choice in a <see cref="ProfileStrip"/>.</summary>
public abstract class ProfileOption : ListItemBaseClass
{
    public const float Width = 60f;

    public abstract void ShowSelected(bool selected);

    protected Node Frame(string name, Node face) =>
        Box(Width - 8f, Width - 8f, face).Named(name).On(PlateStyle.Invisible).With(new Button()).With(this);
}
