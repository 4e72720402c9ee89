/*
 * Shows one award in a row whose nodes Build makes once and RunTimeReset refills from Data. The
 * red dot outlives the data's flag: showing the award uses the flag up, and disabling the row puts
 * the dot out.
 */
namespace Pellumar.Game.Screens;

/// <summary>One award, won or still locked.</summary>
public sealed class ListItemAchievementsClass : ListItemBaseClass
{
    Image _achievementImage = null!;
    Label _nameText = null!, _descText = null!;
    Node _tickImage = null!, _redDotImage = null!;

    public static Node Make()
    {
        var row = new ListItemAchievementsClass();
        return row.Build().With(row);
    }

    public override void RunTimeReset()
    {
        if (Data is not ListItemDataAchievementClass award)
            return;

        // Only a progress of exactly 1 counts as won; the same result lights the tick and picks
        // the colour, icon and reward state below.
        bool isWon = _tickImage.Active = award.Progress == 1f;
        _nameText.Text = award.Name;
        _nameText.Color = isWon ? Theme.Ivory : Theme.Mist;
        _descText.Text = award.Description;
        _achievementImage.Sprite = IconSprite(isWon ? award.Icon : "icon-achievement-locked");
        _rewardsPanel!.Show(award.Rewards, isWon);
        // Or-ing keeps a lit dot on when the same award is shown again, its flag being cleared on
        // the next line.
        _redDotImage.Active |= award.JustUnlocked;
        award.JustUnlocked = false;
    }

    protected override void DisabledHandler()
    {
        _redDotImage.Active = false;
        base.DisabledHandler();
    }

    Node Build() => Row(14f,
            Picture(out _achievementImage, 84f),
            Column(3f,
                Text(out _nameText, Theme.Heading).OneLine().Aligned(Alignment.Left),
                Text(out _descText, Theme.Secondary).OneLine().Aligned(Alignment.Left),
                RewardsPanelClass.Make(out _rewardsPanel).Aligned(Alignment.Left)).Flexible(),
            Icon("tick", 34f).Named("Won").As(out _tickImage),
            RedDot(out _).Hidden().As(out _redDotImage))
        .Named("Award").Padded(new Padding(14f, 0f)).Sized(0f, 106f).On(PlateStyle.Panel);
}
