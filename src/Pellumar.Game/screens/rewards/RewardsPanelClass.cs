namespace Pellumar.Game.Screens;

/// <summary>A row of icons with counts, for one entry of the pond data's "rewards".</summary>
public sealed class RewardsPanelClass : Component
{
    const float UnearnedAlpha = 0.3f;

    static readonly (string Key, string Icon, string Name)[] Kinds =
    [
        ("d_points", "dragon-point", RewardPanelSparkleStateMachine.DragonIcon),
        ("pearls", "pearl", RewardPanelSparkleStateMachine.PearlIcon),
        ("awakens", "awaken-orb", "ImageRewardAwaken"),
        ("essence", "essence", "ImageRewardEssence"),
    ];

    readonly List<(string Key, Node Entry, Image Icon, Label Count)> _rewards = [];

    /// <param name="sparkles">The icons pop in one after another, and go on twinkling.</param>
    public static Node Make(out RewardsPanelClass panel, float iconSize = 26f, TypeStyle? type = null, bool sparkles = false)
    {
        panel = new RewardsPanelClass();
        var row = Row(iconSize * 0.45f).Named("Rewards").With(panel);
        foreach (var (key, icon, name) in Kinds)
        {
            var picture = Picture(out var image, iconSize, IconSprite(icon));
            var entry = Row(3f, picture, Text(out var count, type ?? Theme.Strong).OneLine()).Named(name).Hidden();
            if (sparkles)
                RewardPanelSparkleStateMachine.Attach(entry, picture);
            panel._rewards.Add((key, row.AddChild(entry), image, count));
        }

        return row;
    }

    /// <summary>What has yet to be earned is faint.</summary>
    public void Show(JsonView? inReward, bool inIsEarned)
    {
        UpdateRewardIcons(inReward);
        SetAlpha(inIsEarned ? 1f : UnearnedAlpha);
    }

    /// <summary>With no reward, the icons stay as they are.</summary>
    public void UpdateRewardIcons(JsonView? inReward)
    {
        if (inReward is not { Exists: true })
            return;

        foreach (var (key, entry, _, count) in _rewards)
        {
            if (inReward[key].AsInt > 0)
            {
                entry.Active = true;
                count.Text = "+" + inReward[key].Text;
            }
            else
            {
                DisableReward(entry);
            }
        }
    }

    /// <summary>Hides an icon with its count, when there is one.</summary>
    public static void DisableReward(Node? inReward)
    {
        if (inReward is not null)
            inReward.Active = false;
    }

    public void SetAlpha(float inAlpha)
    {
        foreach (var (_, _, icon, count) in _rewards)
            icon.Alpha = count.Alpha = inAlpha;
    }
}
