/*
 * Draws a small prize medallion, used by both daily popups. Make builds the nodes and binds them
 * to the component; SetData then sets the picture, and the rarity decides the plate, banner and
 * sparkle. It can be called again to show another prize.
 */
namespace Pellumar.Game.Screens;

public enum DailyRewardsRarity { NONE, SPECIAL, MYSTERY }

/// <summary>A coming prize on its medallion, with a banner if it is the week's or the month's.</summary>
public sealed class RewardsObjectClass : Component
{
    Image _rewardImage = null!, _rewardBannerImage = null!, _rewardBackgroundImage = null!;
    Label _rewardPeriodTypeLabel = null!;
    Node _sparkleEffect = null!;

    public static Node Make(out RewardsObjectClass prize, float size = 104f)
    {
        // Created before the nodes, because the out arguments below write straight into its
        // fields. It is attached to the finished box at the end.
        prize = new RewardsObjectClass();
        var twinkle = new Clip("SparkleAnimationSpaced", 3f, loops: true);
        var banner = Picture(out prize._rewardBannerImage, 0f).Sized(133f, 38f).Pinned(Alignment.Bottom, 0f, -8f).With(
            Text(out prize._rewardPeriodTypeLabel, Theme.Caption with { Color = Color.White, Bold = true })
                .OneLine().Shadowed().Stretched(new Padding(24f, 4f, 24f, 8f)));
        return Box(size, size,
            Picture(out prize._rewardBackgroundImage, size),
            Picture(out prize._rewardImage, size * 0.72f).At(0f, 3f),
            banner,
            Sparkles.Scatter(twinkle, 5, size * 0.5f, 26f).With(new Animator(twinkle)).As(out prize._sparkleEffect)).With(prize);
    }

    public void SetData(Sprite? inSprite, DailyRewardsRarity inRarity)
    {
        // MYSTERY turns on the sparkle and picks the orange art; SPECIAL and NONE share the blue
        // plate.
        bool isMystery = _sparkleEffect.Active = inRarity == DailyRewardsRarity.MYSTERY;
        _rewardImage.Sprite = inSprite;
        _rewardBackgroundImage.Sprite = IconSprite(isMystery ? "prizeIconOrangeBG" : "prizeIconBlueBG");
        // For NONE the banner is hidden, so the blue sprite and the "Special" text set below do
        // not show.
        _rewardBannerImage.Node.Active = inRarity != DailyRewardsRarity.NONE;
        _rewardBannerImage.Sprite = IconSprite(isMystery ? "shop-OrangeBanner" : "shop-BlueBanner");
        _rewardPeriodTypeLabel.Text = isMystery ? Loc.T("Mystery", "IDS_MYSTERY_LABEL") : Loc.T("Special", "IDS_SPECIAL_LABEL");
    }
}
