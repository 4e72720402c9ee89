/*
 * Builds the page of an interstitial around the next card in turn. FullScreenAd.Show calls Build
 * for each showing, and the Continue button leads to the same Close as the corner button.
 */
namespace Pellumar.Game.Social;

public sealed class InterstitialAd(AdService service) : FullScreenAd(service)
{
    protected override Node Build()
    {
        var card = Service.NextCard();
        var page = Page(
            Space(Theme.HeaderHeight),
            Radiant.Icon(card.Icon, 200f).Flexible(),
            Card(
                Text(card.Title, Theme.Title.In(Theme.Gold)),
                Text(card.Text, Theme.Heading with { Bold = false })).Padded(30f),
            Space(Theme.Gap),
            Row(PrimaryButton<Button>(out var button, Loc.T("Continue", "IDS_CONTINUE")).Named("ContinueButton").Sized(240f, Theme.ButtonHeight)),
            Space(Theme.Margin));
        button.Clicked += Close;
        return page.Named("AdInterstitial");
    }
}
