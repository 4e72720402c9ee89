/*
 * Rewards a watched video in pearls. HandleRewardVideoRewarded finds the offer in the pearls list,
 * credits the amount, logs it, notes the claim in the session and then shows the popup. The pearls
 * are therefore paid before the player sees anything, and the Yes and No buttons only record
 * whether another video is wanted.
 */
namespace Pellumar.Game.Screens;

/// <summary>Pays for a video watched to its end, and asks whether the pond may offer another.</summary>
public sealed class PopupVideoAdWatchedClass : PopupBaseClass
{
    RipplingButtonClass _yesButton = null!, _noButton = null!;
    Label _thanks = null!;
    /// <summary>
    /// Must be set before Show, which words the thanks from it.
    /// </summary>
    int _pearlsEarned;

    static GameDataClass Record => GameClass.Obj.GameData;

    /// <summary>
    /// Flattens the groups and takes the first valid item, so the order of the data decides between
    /// several offers. Null when there is none.
    /// </summary>
    public static JsonView? GetIncentivisedAdsDataFromPearlsList() =>
        GameClass.Obj.GetItemDataPearls.Items.SelectMany(group => group.Items).FirstOrDefault(IsValidIncentivisedAdsData);

    /// <summary>
    /// The id is required because the claim noted in the session quotes it.
    /// </summary>
    public static bool IsValidIncentivisedAdsData(JsonView inData) => inData["type"].Text == "incentivisedAds" && inData.Has("incentiveId");

    public override void Initialise()
    {
        base.Initialise();
        _yesButton.RippleEndEvent = () => ButtonTriggeredHandler(_yesButton);
        _noButton.RippleEndEvent = () => ButtonTriggeredHandler(_noButton);
    }

    public void HandleRewardVideoRewarded(object? sender, EventArgs e)
    {
        // An event that arrives while the popup is live, or without an offer in the data, pays
        // nothing and shows nothing.
        if (IsLive || GetIncentivisedAdsDataFromPearlsList() is not { } offer)
            return;

        _pearlsEarned = offer["quantity"].AsInt;
        Record.PremiumCurrency += _pearlsEarned;
        AnalyticsLogClass.LogEarnInGameCurrency(GameClass.EVENT_EARN_PEARLS, _pearlsEarned);
        var session = Record.CurrentSession;
        // Three parts joined by bars: the action's name, the offer's id and a check made from the
        // session's SVR_start.
        session.AddAction($"CLAIM_INCENTIVISED_REWARD|{offer["incentiveId"].Text}|{VideoRewardCheck.Make(session.SVR_start, Rng.Range)}");
        GameClass.Obj.NumberOfRewardedAdsShownToday++;
        Show();
    }

    public override void Show()
    {
        // The balance already includes the pearls just earned. With 1 the unit is "pearl", with
        // any other number "pearls".
        string earned = Wire.Text(_pearlsEarned), balance = Wire.Text(Record.PremiumCurrency);
        string unit = _pearlsEarned == 1 ? Loc.T("pearl", "IDS_PEARL_ONE") : Loc.T("pearls", "IDS_PEARLS_MANY");
        _thanks.Text = Loc.T($"Thank you for watching a video.\nYou have earned {earned} {unit}.", "IDS_POPUP_VIDEO_WATCHED_TITLE", earned, unit);
        _subtitle!.Text = Loc.T($"Current pearls: {balance}", "IDS_POPUP_VIDEO_WATCHED_SUBTITLE", balance);
        base.Show();
    }

    public void ButtonTriggeredHandler(Button inButton)
    {
        Record.WantToWatchAnotherVideoAd = inButton == _yesButton;
        // A Yes switches the panel on, but a No leaves it as it was, whereas the wish above is
        // overwritten by either answer.
        PondClass.AllowRewardVideoInfoPanel |= inButton == _yesButton;
        StartHide();
    }

    protected override Node Build() => Dialog(
        Space(Theme.Gap),
        Text(out _thanks, Theme.Heading),
        Box(0f, 190f, RayEffect.Make(out _, 300f, RayEffect.Look.Glow), Icon("prizePearls", 160f)),
        Text(out _subtitle, Theme.Secondary),
        Divider(),
        Text(Loc.T("Would you like to watch\nanother video later?", "IDS_POPUP_VIDEO_WATCHED_WATCH_ANOTHER"), Theme.Body),
        Row(Sliding(QuietButton(out _noButton, Loc.T("No", "IDS_NO")).Named("NoButton")).Flexible(),
            Sliding(PrimaryButton(out _yesButton, Loc.T("Yes", "IDS_YES")).Named("YesButton")).Flexible()));
}
