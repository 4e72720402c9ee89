/*
 * Offers a rewarded video as a row in the pearls list and keeps its look in step with the ads
 * manager. Make builds the node and calls SetupListItemUsingType, which fills in the offer and
 * subscribes to the video events. Those events, FadeIn and presses all end in
 * RefreshRewardVideoButton, which derives the button, the opacity and the status line from
 * CurrentVideoStatus. A press plays the video, or explains and requests the storage permission.
 */
namespace Pellumar.Game.Social;

/// <summary>The row that plays a video for pearls, or says why it cannot.</summary>
public sealed class ListItemPearlsClass : ListItemBaseClass
{
    const string ShopBundle = "qj2_server_shop";

    RipplingButtonClass _ripplingButton = null!;
    Image _icon = null!;
    Label _quantityText = null!, _statusText = null!;

    public enum VideoStatus { READY_TO_WATCH, WAITING_FOR_VIDEO, MAX_VIDEOS_WATCHED, PERMISSIONS_REQUIRED }

    /// <summary>
    /// The first match wins: the daily limit hides a permission problem, and a permission problem
    /// hides availability. Without an ads manager the last test is false, so the status is waiting.
    /// </summary>
    public static VideoStatus CurrentVideoStatus =>
        GameClass.Obj.HaveMaximumDailyRewardedAdsBeenShown ? VideoStatus.MAX_VIDEOS_WATCHED
        : AdsManager.DidVideoAdsFailPotentiallyCuzOfPermissions && !AdsManager.MayUseStorage ? VideoStatus.PERMISSIONS_REQUIRED
        : AdsManager.Obj?.RewardVideoAvailable() == true ? VideoStatus.READY_TO_WATCH
        : VideoStatus.WAITING_FOR_VIDEO;

    static string PermissionRequired => Loc.T("Permission Required", "IDS_PERMS_REQUIRED");

    public static Node Make(PearlOffer offer)
    {
        var row = new ListItemPearlsClass();
        var face = Row(Theme.Padding,
            Box(76f, 76f, Glow(150f, 130f, Theme.Gold.WithAlpha(0.3f)), Icon("pearls-PlayVideoicon", 80f)),
            Column(2f,
                Text(Loc.T("Earn Pearls", "IDS_INFO_PANEL_EARN_PEARLS"), Theme.Heading).OneLine().Aligned(Alignment.Left),
                Text($"({Loc.T("Watch videos", "IDS_INFO_PANEL_EARN_PEARLS_DESCRIPTION")})", Theme.Secondary).OneLine().Aligned(Alignment.Left),
                Text(out row._statusText, Theme.Strong.In(Theme.Gold)).OneLine().Aligned(Alignment.Left).Hidden()).Flexible(),
            Row(0f, Text(out row._quantityText, Theme.Title.In(Theme.Gold)).OneLine(), Picture(out row._icon, 60f)));
        var node = Pressable(out row._ripplingButton, PlateStyle.Selected, face.Padded(new Padding(Theme.Padding, 0f)));
        // RefreshRewardVideoButton fades the row to half when the button is disabled, so the skin
        // must not dim it as well.
        node.Get<ButtonSkin>()!.DimsWhenDisabled = false;
        row._ripplingButton.RippleScale = 1.05f;
        // This has to follow the building of the face, which assigns the icon, the label and the
        // button that the setup writes to.
        row.SetupListItemUsingType(offer);
        return node.Named("VideoButton").Sized(0f, 112f).With(row);
    }

    public static Sprite? DefaultSprite() => IconSprite("pearls-smallHandful");

    public void SetupListItemUsingType(PearlOffer inOffer)
    {
        // The shop bundle is tried first, then the general assets bundle, then the default
        // picture, so an unknown or missing image name still gives the row an icon.
        _icon.Sprite = SpriteIn(ShopBundle, inOffer.Image) ?? SpriteIn(GameClass.ASSETS_ASSETBUNDLE_NAME, inOffer.Image) ?? DefaultSprite();
        _quantityText.Text = "+" + Wire.Text(inOffer.Quantity);
        _ripplingButton.RippleEndEvent = OnRewardVideoListItemTriggered;
        // Without an ads manager the row still has its picture and amount, but no event will
        // refresh it; only FadeIn and presses do.
        if (AdsManager.Obj is not { } ads)
            return;

        // Each handler is removed before it is added, so setting up the same row twice leaves one
        // subscription. Removing a handler that is not there does nothing.
        ads.OnVideoLoaded -= VideoChangedHandler;
        ads.OnVideoLoaded += VideoChangedHandler;
        ads.OnVideoClosed -= VideoChangedHandler;
        ads.OnVideoClosed += VideoChangedHandler;
        ads.OnVideoRewarded -= VideoChangedHandler;
        ads.OnVideoRewarded += VideoChangedHandler;
        ads.OnVideoOpening -= VideoOpeningHandler;
        ads.OnVideoOpening += VideoOpeningHandler;
        ads.OnVideoFailedToLoad -= RewardVideoFailedToLoadHandler;
        ads.OnVideoFailedToLoad += RewardVideoFailedToLoadHandler;
    }

    public override void FadeIn()
    {
        Group.Interactable = true;
        RefreshRewardVideoButton(false);
    }

    public void RefreshRewardVideoButton(bool inForceWaiting)
    {
        // Forcing the waiting status covers moments when the computed one would lag behind, such
        // as a video that is just opening.
        var status = inForceWaiting ? VideoStatus.WAITING_FOR_VIDEO : CurrentVideoStatus;
        if (status == VideoStatus.READY_TO_WATCH)
            AnalyticsLogClass.LogCustomEvent("ad_prompt", "source", "0");

        // The button stays pressable when permission is missing, because the press is what opens
        // the explanation.
        _ripplingButton.Interactable = status is VideoStatus.READY_TO_WATCH or VideoStatus.PERMISSIONS_REQUIRED;
        if (IsLive)
            FadeTo(_ripplingButton.Interactable ? 1f : 0.5f);
        _statusText.Node.Active = status != VideoStatus.READY_TO_WATCH;
        _statusText.Text = status switch
        {
            VideoStatus.WAITING_FOR_VIDEO => Loc.T("Waiting for video", "IDS_WAITING_FOR_VIDEO"),
            VideoStatus.MAX_VIDEOS_WATCHED => Loc.T("Maximum videos watched today", "IDS_MAX_REWARD_ADS_WATCHED"),
            VideoStatus.PERMISSIONS_REQUIRED => PermissionRequired,
            _ => "",
        };
    }

    public void OnRewardVideoListItemTriggered()
    {
        // The status is read once, before the video starts, so that the refresh at the end still
        // knows which way the press went: waiting after a video was asked for, the computed status
        // otherwise.
        bool ready = CurrentVideoStatus == VideoStatus.READY_TO_WATCH;
        if (ready)
        {
            AdsManager.Obj!.TryShowRewardVideo();
        }
        else if (!AdsManager.MayUseStorage)
        {
            // The permission request is handed to the alert as its action, so the player sees the
            // reason before being asked.
            string reason = Loc.T(
                "Pellumar 2 gives away free pearls when you watch video ads. On some devices, those ads need to be stored temporarily on the external memory card. For that to work, please allow Pellumar permission to 'access photos, media and files'.",
                "IDS_PERMS_ALLOW_WRITE_EX_STORE");
            AlertManager.ShowAlertOk(reason, PermissionRequired, AlertClass.Type.ALERT_INFO, RequestWriteExternalPermission);
        }

        RefreshRewardVideoButton(ready);
    }

    public void RequestWriteExternalPermission()
    {
        if (!Stage.Service<Permissions>().Request(AdsManager.WRITE_EXTERNAL_STORAGE))
            return;

        // Waiting is shown before the reload starts. The loaded and failed events then recompute
        // the status through their handlers.
        RefreshRewardVideoButton(true);
        AdsManager.Obj?.ForceLoadRewardVideo();
    }

    /// <summary>
    /// Null stands for a missing name, an unloaded bundle or an absent sprite, which lets the
    /// caller move on to its next choice.
    /// </summary>
    static Sprite? SpriteIn(string bundle, string? name) =>
        name is not null && AssetBundleManager.IsAssetBundleLoaded(bundle) ? AssetBundleManager.GetLoadedAssetBundle(bundle)?.Sprite(name) : null;

    void VideoChangedHandler(object? sender, EventArgs e) => RefreshRewardVideoButton(false);

    void VideoOpeningHandler(object? sender, EventArgs e) => RefreshRewardVideoButton(true);

    void RewardVideoFailedToLoadHandler(AdRequestError inError) => RefreshRewardVideoButton(false);
}
