namespace Pellumar.Game.Social;

/// <summary>Who an ad is for. Our own cards suit everyone, so none is ever held back because of it.</summary>
public sealed record AdRequest(string UserTag, string Placement, bool ForChild, string? MaxContentRating, bool UnderAgeOfConsent);

/// <summary>Where the ads come from. There is no ad network: the game shows its own tips and koi lore.</summary>
public sealed class AdService
{
    public const string InternalError = "Internal error";
    public const string InvalidRequest = "Invalid request";
    public const string NetworkError = "Network Error";
    public const string NoFill = "No fill";

    readonly string _appId;
    Node? _canvas;
    int _cardsDealt;

    public AdService(string appId)
    {
        _appId = appId;
        Video = new RewardedVideo(this);
    }

    public bool Muted { get; set; }
    public RewardedVideo Video { get; }

    internal Node Canvas => _canvas ??= MainScene.AddCanvas(Stage.Current.Persistent, "AdCanvas", CanvasOrder.Ads).Node;

    /// <summary>The cards come in turn, and each day begins at another.</summary>
    internal AdCard NextCard() => AdCard.Number(Time.UtcNow.DayOfYear + _cardsDealt++);

    /// <summary>Why this unit cannot be served now, if it cannot.</summary>
    internal string? Refusal(string unitId) =>
        unitId is "" or AdSettings.Unused ? InvalidRequest
        : !Stage.Service<IReachability>().IsReachable ? NetworkError
        : _appId is "" or AdSettings.Unused ? NoFill
        : null;
}
