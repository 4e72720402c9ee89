/*
 * Shows a card as a strip while the ad is loaded. Hide leaves IsLoaded alone, so Show can follow
 * it without another Load.
 */
namespace Pellumar.Game.Social;

/// <summary>A strip along one edge of the stage, with another card each time it is shown.</summary>
public sealed class BannerAd(AdService service, Alignment edge) : Ad(service)
{
    const float Height = 64f;

    Node? _strip;

    public void Show()
    {
        // A strip already on show stays, and no further card is dealt.
        if (!IsLoaded || _strip is not null)
            return;

        var card = Service.NextCard();
        _strip = Service.Canvas.AddChild(Row(
            Icon(card.Icon, 52f),
            Column(0f,
                Text(card.Title, Theme.Strong.In(Theme.Gold)).OneLine().Aligned(Alignment.Left),
                Text(card.Text, Theme.Body with { Size = 15f }).OneLine().Aligned(Alignment.Left)).Flexible())
            .Named("AdBanner").Padded(new Padding(Theme.Padding, 0f)).On(PlateStyle.Dialog with { Radius = 0f, Shadow = 10f })
            .Sized(Stage.Width + 2f, Height).Pinned(edge));
        LayoutGroup.Rebuild(_strip);
    }

    public void Hide()
    {
        _strip?.Destroy();
        _strip = null;
    }

    public override void Destroy()
    {
        // Load calls Destroy first, so loading anew also takes down the strip on show.
        base.Destroy();
        Hide();
    }
}
