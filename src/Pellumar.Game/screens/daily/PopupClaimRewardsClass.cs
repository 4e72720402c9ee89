/*
 * Shows the prize after the player taps Claim, with tomorrow's beside it. PopupDailyRewardsClass
 * calls TrySetRewardInfo while it prepares itself, so the content is in place before this popup is
 * shown. When the fade in is complete, the daily popup behind is removed from the navigator.
 * Hiding this popup also tries to show an interstitial.
 */
namespace Pellumar.Game.Screens;

/// <summary>The second step of the daily prize: what it was, and what comes tomorrow.</summary>
public sealed class PopupClaimRewardsClass : PopupBaseClass
{
    RayEffect _rayEffect = null!;
    PulsingButtonClass _continueButton = null!;
    FishAnimationClass _uiKoi = null!;
    Node _koiPicture = null!;
    Image _todaysRewardImage = null!;
    Label _todaysRewardText = null!, _todaysRewardCountText = null!;
    RewardsObjectClass _tomorrowsRewardObject = null!;

    public override float alpha
    {
        get => base.alpha;
        // The koi has an alpha of its own, which must follow the popup's or it would not fade with
        // it.
        set => base.alpha = _uiKoi.alpha = value;
    }

    /// <summary>False when the prize is a koi that cannot be drawn.</summary>
    /// <param name="inInfo">What the player now holds or, for a koi, a text that ends in "_pattern~base~spot".</param>
    public bool TrySetRewardInfo(
        DailyRewardType inType, Sprite inSprite, string inAmount, string inInfo, Sprite inTomorrowsSprite, DailyRewardsRarity inTomorrowsRarity)
    {
        _tomorrowsRewardObject.SetData(inTomorrowsSprite, inTomorrowsRarity);
        // Takes what follows the last underscore, so "prize_3~1~2" gives "3~1~2". A text without
        // an underscore is taken whole. The key is used for koi only.
        string koiKey = inInfo[(inInfo.LastIndexOf('_') + 1)..];
        bool isKoi = inType.IsKoi();
        // On failure tomorrow's prize has been set already, but today's picture and texts stay as
        // they were.
        if (isKoi && !_uiKoi.TryInitialise(koiKey))
            return false;

        _koiPicture.Active = isKoi;
        // The koi and the flat picture share one box, so just one of them may be active. For a koi
        // the count label is hidden as well, because its text is the raw key.
        _todaysRewardImage.Node.Active = _todaysRewardCountText.Node.Active = !isKoi;
        _todaysRewardImage.Sprite = inSprite;
        _todaysRewardText.Text = isKoi ? FishNamesClass.Name(koiKey) : inAmount;
        _todaysRewardCountText.Text = inInfo;
        _rayEffect.AnimClip = inType.Light();
        return true;
    }

    public override void Initialise()
    {
        base.Initialise();
        _continueButton.Clicked += CloseButtonHandler;
        _continueButton.SetPulsing(true);
    }

    public override void StartHide()
    {
        base.StartHide();
        CallableInterstitial.TryShowCallableInterstitial(true);
    }

    protected override void OnFadeInComplete()
    {
        base.OnFadeInComplete();
        // Left until the fade is over, so that the daily popup stays in place while this one
        // appears over it.
        Navigator.Remove(GameController.GetPopup<PopupDailyRewardsClass>());
    }

    protected override Node Build() => Overlay(
        Backdrop.Make(),
        RayEffect.Make(out _rayEffect, 500f).At(0f, 145f),
        PageColumn(
            PopupHeader(Loc.T("Congratulations!", "IDS_CONGRATULATIONS_LABEL")),
            Text(Loc.T("You have been rewarded", "IDS_CLAIMED_REWARDS_DESCRIPTION"), Theme.Heading.In(Theme.Gold)).Shadowed(),
            Box(0f, 0f, Picture(out _todaysRewardImage, 160f), KoiPicture.Make(out _uiKoi, 360f, lit: false).Drifting(10f).As(out _koiPicture))
                .Flexible(),
            Column(4f, Text(out _todaysRewardText, Theme.Title).Shadowed(), Text(out _todaysRewardCountText, Theme.Body).Shadowed()),
            DailyPrizes.OrbBonus(),
            Row(36f, Text(Loc.T("Tomorrow's Reward", "IDS_TOMORROWS_REWARD"), Theme.Heading).Shrinking(), RewardsObjectClass.Make(out _tomorrowsRewardObject))
                .Padded(new Padding(36f, 14f)).On(PlateStyle.Panel),
            Space(0f),
            Row(PrimaryButton(out _continueButton, Loc.T("Continue", "IDS_CONTINUE")).Named("ContinueButton").Sized(280f, Theme.ButtonHeight))));
}
