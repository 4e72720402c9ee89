/*
 * Checks the day's login data, fills the popup from it and opens only if all of it is usable.
 * TryPrepare reads the record, looks up prizes and sprites in the pond data, and also fills
 * PopupClaimRewardsClass, which Claim opens next. Any failure goes through Refuse, which reports
 * the error, and the popup stays closed. OnShow is raised only after a successful opening.
 */
namespace Pellumar.Game.Screens;

/// <summary>Presents the day's login prize, which the server has given already, and those of the week and the month.</summary>
public sealed partial class PopupDailyRewardsClass : PopupBaseClass
{
    /// <summary>
    /// The event is static, so its subscribers would otherwise outlive a reset of the game.
    /// </summary>
    static PopupDailyRewardsClass() => GameStatics.OnReset(() => OnShow = null);

    public static event EventHandler? OnShow;

    public override void Initialise()
    {
        base.Initialise();
        _claimButton.Clicked += ClaimTriggeredHandler;
        _claimButton.SetPulsing(true);
    }

    /// <summary>
    /// Sends both ways of opening through the same check.
    /// </summary>
    public override void Show() => ShowImmediate();

    public override void ShowImmediate()
    {
        if (!TryPrepare())
            return;

        base.ShowImmediate();
        OnShow?.Invoke(this, EventArgs.Empty);
    }

    public static void ClaimTriggeredHandler() => GameController.GetPopup<PopupClaimRewardsClass>().Show();

    /// <summary>
    /// The login fields are texts; one that is not a number gives a missing view instead of a
    /// prize.
    /// </summary>
    static JsonView PrizeAt(string index) => Wire.TryInt(index, out int i) ? GameClass.Obj.PondData["dailyLogin"][i] : JsonView.Missing;

    /// <summary>
    /// The "var name" pattern matches whatever the text is and only names it. The bundle is asked
    /// first, so a picture it lacks gives null, which TryPrepare counts as missing.
    /// </summary>
    static Sprite? GetSpriteByIndex(string index) =>
        PrizeAt(index)["image"].Text is var name && AssetBundleManager.DoesAssetBundleVariantContainAsset(GameClass.ASSETS_ASSETBUNDLE_NAME, name)
            ? IconSprite(name)
            : null;

    /// <summary>
    /// Returns false so that a caller can report and give up in one statement.
    /// </summary>
    static bool Refuse(string report)
    {
        GameClass.HandleError(report, true);
        return false;
    }

    bool TryPrepare()
    {
        // Needs at least eleven fields, the first three of which are skipped; today's index is the
        // fourth. A koi prize carries its key as a twelfth. A null list fails the pattern too.
        if (GameClass.Obj.GameData.DailyRewards is not
            [_, _, _, var today, var tomorrow, var weekly, var weekDay, var weekLength, var monthly, var monthDay, var monthLength, .. var rest] fields)
            return Refuse("Daily rewards data is null or empty.");

        string prize = PrizeAt(today)["prize"].Text;
        var kind = DailyPrizes.GetDailyRewardType(prize);
        if (kind == DailyRewardType.INVALID)
            return Refuse("Todays reward type is invalid: " + prize);

        Sprite? todays = GetSpriteByIndex(today), tomorrows = GetSpriteByIndex(tomorrow);
        Sprite? weeks = GetSpriteByIndex(weekly), months = GetSpriteByIndex(monthly);
        ShowToday(kind, todays, PrizeAt(today)["count"].AsInt);
        _weekly.Show(weeks, DailyRewardsRarity.SPECIAL, weekDay, weekLength);
        _monthly.Show(months, DailyRewardsRarity.MYSTERY, monthDay, monthLength);

        // Other prizes need no key and pass whatever follows the eleventh field.
        bool hasKoiKey = !kind.IsKoi() || rest.Length == 1;
        string info = !kind.IsKoi() ? kind.Holding() : hasKoiKey ? $"{prize}_{rest[0]}" : prize;
        // The week is compared first, so a prize that is both the week's and the month's shows as
        // SPECIAL.
        var rarity = tomorrow == weekly ? DailyRewardsRarity.SPECIAL : tomorrow == monthly ? DailyRewardsRarity.MYSTERY : DailyRewardsRarity.NONE;
        // Relies on ShowToday having set the label, whose text is passed on. The claim popup is
        // touched only when both sprites exist.
        bool canClaim = todays is not null && tomorrows is not null
            && GameController.GetPopup<PopupClaimRewardsClass>().TrySetRewardInfo(kind, todays, _todaysRewardLabel.Text, info, tomorrows, rarity);
        bool[] present = [canClaim, hasKoiKey, todays is not null, tomorrows is not null, weeks is not null, months is not null];
        // One false entry is enough to refuse, even if just the month's picture is absent. The
        // report lists the flags in the order of the array.
        return !present.Contains(false)
            || Refuse($"daily login data: {string.Join('^', fields)}, is missing art assets: {string.Join(' ', present)}");
    }

    void ShowToday(DailyRewardType kind, Sprite? sprite, int count)
    {
        _todaysRewardImage.Sprite = sprite;
        _todaysRewardLabel.Text = kind.Amount(count);
        // Only koi have a coloured plate behind them.
        _todaysRewardImageBG.Node.Active = kind.IsKoi();
        _todaysRewardImageBG.Sprite = IconSprite(kind == DailyRewardType.MYSTERY_KOI ? "prizeIconOrangeBG" : "prizeIconBlueBG");
        _rayEffect.AnimClip = kind.Light();
    }
}
