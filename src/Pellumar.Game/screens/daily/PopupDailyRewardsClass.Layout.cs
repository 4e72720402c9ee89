/*
 * Builds the daily popup: today's prize above, and a card with the week's and the month's prizes
 * below. Build assigns the fields, including those inside the two Upcoming parts, so it must run
 * before TryPrepare fills them. Each Upcoming then shows its prize, a day count and a bar.
 */
namespace Pellumar.Game.Screens;

public sealed partial class PopupDailyRewardsClass
{
    /// <summary>
    /// Made with the popup, since Build calls on both of them while it puts the card together.
    /// </summary>
    readonly Upcoming _weekly = new(), _monthly = new();

    RayEffect _rayEffect = null!;
    PulsingButtonClass _claimButton = null!;
    Image _todaysRewardImage = null!, _todaysRewardImageBG = null!;
    Label _todaysRewardLabel = null!;

    protected override Node Build() => Overlay(
        Backdrop.Make(),
        RayEffect.Make(out _rayEffect, 500f).At(0f, 150f),
        PageColumn(
            PopupHeader(Loc.T("Daily Rewards", "IDS_DAILY_REWARDS"), close: false),
            Text(Loc.T("Today's Reward", "IDS_TODAYS_REWARD_LABEL"), Theme.Heading.In(Theme.Gold)).Shadowed(),
            Box(0f, 0f, Picture(out _todaysRewardImageBG, 200f), Picture(out _todaysRewardImage, 160f)).Flexible(),
            Text(out _todaysRewardLabel, Theme.Title).Shadowed(),
            DailyPrizes.OrbBonus(),
            Card(
                Text(Loc.T("Upcoming Rewards", "IDS_UPCOMING_REWARDS"), Theme.Strong),
                Row(_weekly.Build().Flexible(), _monthly.Build().Flexible())),
            Space(0f),
            Row(PrimaryButton(out _claimButton, Loc.T("Claim", "IDS_CLAIM")).Named("ClaimButton").Sized(280f, Theme.ButtonHeight))));

    /// <summary>The week's or the month's prize, and how far the player has come toward it.</summary>
    sealed class Upcoming
    {
        RewardsObjectClass _rewardObject = null!;
        Label _daysLeftText = null!;
        Gauge _progress = null!;

        /// <summary>
        /// Assigns the three fields through its out arguments; Show depends on them.
        /// </summary>
        public Node Build() => Row(20f,
                RewardsObjectClass.Make(out _rewardObject),
                Column(4f,
                    Text(out _daysLeftText, Theme.Heading).OneLine(),
                    Gauge.MakeBar(out _progress),
                    Text(Loc.T("Days", "IDS_TIME_DAYS_LABEL"), Theme.Caption).OneLine()).Flexible())
            .Padded(new Padding(14f, 0f, 10f, 6f));

        /// <summary>
        /// The label shows both texts just as they came, even when they are not numbers.
        /// </summary>
        public void Show(Sprite? sprite, DailyRewardsRarity rarity, string day, string days)
        {
            _rewardObject.SetData(sprite, rarity);
            _daysLeftText.Text = $"{day}/{days}";
            // Day "3" of "7" fills about 0.43 of the bar. A text that is not a number, or a length
            // of zero or less, leaves the bar empty and avoids a division by zero.
            _progress.Value = Wire.TryInt(day, out int done) && Wire.TryInt(days, out int all) && all > 0 ? (float)done / all : 0f;
        }
    }
}
