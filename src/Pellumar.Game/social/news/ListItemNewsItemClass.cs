namespace Pellumar.Game.Social;

/// <summary>One news entry, which the row cuts into its parts. It grows when its banner arrives.</summary>
public sealed class ListItemNewsItemClass : ListItemBaseClass
{
    /// <summary>The list width of a 16:9 phone. A wider list keeps the entry to it; a narrower one gives its text margins.</summary>
    public const float ASPECT_RATIO_16_9_WIDTH = 428f;

    const float NarrowBodyPadding = 21.4f;
    const float BodyBottomPadding = 8f;

    public enum ImageLoadedState { None, Loading, Loaded }

    Label _newsHeadingLabel = null!;
    Label _newsDateLabel = null!;
    Label _newsBodyLabel = null!;
    Image _newsBannerImageLoader = null!;
    Node _newsGlowline = null!;
    Node _banner = null!;
    LayoutGroup _newsBodyLayoutGroup = null!;
    float _bannerWidth = Theme.ContentWidth;
    float _initHeight;
    ImageLoadedState _urlImageState;
    string? _imageURL;
    NewsEntry? _shown;
    bool _isLoading;

    public ImageLoadedState UrlImageState => _urlImageState;

    /// <summary>The width that the list gives its rows.</summary>
    float ListWidth => Node.Parent is { } list ? list.Rect.Width - (list.Get<LayoutGroup>()?.Padding.Total.X ?? 0f) : Theme.ContentWidth;

    public static Node Make()
    {
        var row = new ListItemNewsItemClass();
        var card = Column(
                Box(0f, 0f, Picture(out row._newsBannerImageLoader, 0f).Stretched())
                    .With(new Mask { CornerRadius = 12f }).Named("Banner").Hidden().As(out row._banner),
                Column(
                        Theme.SmallGap,
                        Text(out row._newsDateLabel, Theme.Caption.In(Theme.Gold)).Aligned(Alignment.Left),
                        Text(out row._newsHeadingLabel, Theme.Heading).Aligned(Alignment.Left),
                        Divider().As(out row._newsGlowline),
                        Text(out row._newsBodyLabel, Theme.Body).Aligned(Alignment.Left))
                    .Named("NewsBody").Padded(new Padding(8f, 0f, 8f, BodyBottomPadding)))
            .Padded(Theme.Gap).On(PlateStyle.Panel);
        row._newsBodyLayoutGroup = card.Children[^1].Get<LayoutGroup>()!;
        return Column(card).Named("NewsRow").With(new LayoutElement()).With(row);
    }

    /// <summary>Fits the entry to the width of its list, once.</summary>
    public override void Initialise()
    {
        base.Initialise();
        _urlImageState = ImageLoadedState.None;
        float width = ListWidth;
        float side = MathF.Max(0f, MathF.Round((width - ASPECT_RATIO_16_9_WIDTH) * 0.5f));
        float bodySide = width > ASPECT_RATIO_16_9_WIDTH ? 0f : MathF.Round(NarrowBodyPadding);
        Node.Get<LayoutGroup>()!.Padding = new Padding(side, 0f, side, 0f);
        _newsBodyLayoutGroup.Padding = new Padding(bodySide, 0f, bodySide, BodyBottomPadding);
        _bannerWidth = width - 2f * (side + Theme.Gap);
    }

    /// <summary>A new entry is shown afresh; the same entry again only retries a banner that could not be read.</summary>
    public override void RunTimeReset()
    {
        if (_data is not ListItemDataNewsClass news)
        {
            _newsHeadingLabel.Text = _newsDateLabel.Text = _newsBodyLabel.Text = "";
            (_newsBannerImageLoader.Sprite, _banner.Active, _shown) = (null, false, null);
            return;
        }

        var entry = NewsPage.ReadEntry(news.UrlData);
        if (entry != _shown)
            StartRoutine(SetNewsAndImage(entry));
        else if (_urlImageState == ImageLoadedState.None && _imageURL is not null)
            StartRoutine(LoadImageUrl());
    }

    // A banner that was on its way when the list was hidden never failed, so it may be asked for again.
    protected override void DisabledHandler()
    {
        base.DisabledHandler();
        if (_isLoading)
            (_isLoading, _urlImageState) = (false, ImageLoadedState.None);
    }

    IEnumerator<Wait> SetNewsAndImage(NewsEntry entry)
    {
        _shown = entry;
        _newsHeadingLabel.Text = entry.Heading;
        _newsDateLabel.Text = entry.Date;
        _newsBodyLabel.Text = entry.Body;
        _newsHeadingLabel.Node.Active = _newsGlowline.Active = entry.Heading != "";
        _newsDateLabel.Node.Active = entry.Date != "";
        (_newsBannerImageLoader.Sprite, _banner.Active) = (null, false);
        UpdateHeight();

        _imageURL = entry.ImagePath is { } path ? ServerInterfaceClass.RootURL + path : null;
        _urlImageState = ImageLoadedState.None;
        if (_imageURL is not null)
            yield return Wait.For(StartRoutine(LoadImageUrl()));
    }

    // A banner that the network could not bring stays blank; one that came but was no picture is asked for at the next reset.
    IEnumerator<Wait> LoadImageUrl()
    {
        (_urlImageState, _isLoading) = (ImageLoadedState.Loading, true);
        using var call = Stage.Service<IWeb>().Send(_imageURL!);
        while (!call.IsDone)
            yield return Wait.Frame;
        _isLoading = false;

        if (call.IsNetworkError)
        {
            Log.Warning($"{_imageURL}: {call.Error}");
            yield break;
        }

        if (Texture.Decode(_imageURL!, call.Bytes) is not { } texture)
        {
            _urlImageState = ImageLoadedState.None;
            yield break;
        }

        _newsBannerImageLoader.Sprite = new Sprite(texture);
        _banner.Sized(_bannerWidth, _bannerWidth / texture.Width * texture.Height).Active = true;
        UpdateHeight();
        _urlImageState = ImageLoadedState.Loaded;
    }

    void UpdateHeight()
    {
        _initHeight = Node.Get<LayoutGroup>()!.HeightFor(ListWidth);
        Node.Get<LayoutElement>()!.MinHeight = _initHeight;
        Node.GetInParents<ListCollectionBaseClass>()?.AdjustHeight();
    }
}
