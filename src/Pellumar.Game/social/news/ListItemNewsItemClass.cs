namespace Pellumar.Game.Social;

/// <summary>One news entry. It grows when its banner arrives.</summary>
public sealed class ListItemNewsItemClass : ListItemBaseClass
{
    const float BannerWidth = Theme.ContentWidth - 2f * Theme.Gap;

    Label _newsHeadingLabel = null!;
    Label _newsDateLabel = null!;
    Label _newsBodyLabel = null!;
    Image _newsBannerImageLoader = null!;
    Node _banner = null!;

    public static Node Make()
    {
        var row = new ListItemNewsItemClass();
        return Column(
                Box(BannerWidth, 0f, Picture(out row._newsBannerImageLoader, 0f).Stretched())
                    .With(new Mask { CornerRadius = 12f }).Named("Banner").Hidden().As(out row._banner),
                Column(
                        Theme.SmallGap,
                        Text(out row._newsDateLabel, Theme.Caption.In(Theme.Gold)).Aligned(Alignment.Left),
                        Text(out row._newsHeadingLabel, Theme.Heading).Aligned(Alignment.Left),
                        Divider(),
                        Text(out row._newsBodyLabel, Theme.Body).Aligned(Alignment.Left))
                    .Padded(new Padding(8f, 0f, 8f, 8f)))
            .Named("NewsRow").Padded(Theme.Gap).On(PlateStyle.Panel).With(new LayoutElement()).With(row);
    }

    public override void RunTimeReset()
    {
        if (_data is not ListItemDataNewsClass news)
            return;

        _newsHeadingLabel.Text = news.Heading;
        _newsDateLabel.Text = news.Date;
        _newsBodyLabel.Text = news.Body;
        UpdateHeight();
        if (_newsBannerImageLoader.Sprite is null)
            StartRoutine(LoadImageUrl(ServerInterfaceClass.RootURL + news.ImagePath));
    }

    IEnumerator<Wait> LoadImageUrl(string url)
    {
        using var call = Stage.Service<IWeb>().Send(url);
        while (!call.IsDone)
            yield return Wait.Frame;
        if (Texture.Decode(url, call.Bytes) is not { } texture)
            yield break;

        _newsBannerImageLoader.Sprite = new Sprite(texture);
        _banner.Sized(BannerWidth, BannerWidth / texture.Width * texture.Height).Active = true;
        UpdateHeight();
    }

    void UpdateHeight()
    {
        Node.Get<LayoutElement>()!.MinHeight = Node.Get<LayoutGroup>()!.HeightFor(Theme.ContentWidth);
        Node.GetInParents<ListCollectionBaseClass>()?.AdjustHeight();
    }
}
