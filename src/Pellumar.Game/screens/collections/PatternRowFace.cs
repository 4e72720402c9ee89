namespace Pellumar.Game.Screens;

/// <summary>
/// What the rows of both pattern lists show and do around their koi or dragon. Each row says how its picture shows a
/// half's sample, under which name the half's reward is kept, and what a tap on a half with colours opens.
/// </summary>
sealed class PatternRowFace(Action<KoiLook> showSample, Func<int, bool, string> rewardName, Action<ListItemDataPatternClass> open)
{
    public const float Height = 112f;

    Label _fishNameLabel = null!, _rarityLabel = null!, _completionLabel = null!;
    Node _rareStar = null!, _completionTick = null!, _gotoFishImage = null!, _redDot = null!;
    Gauge _progress = null!;
    RewardsPanelClass _rewards = null!;

    public Node Build(Node picture, PlateStyle style, out RewardsPanelClass rewards)
    {
        var title = Row(Theme.SmallGap,
            Text(out _fishNameLabel, Theme.Heading).OneLine().Aligned(Alignment.Left).Flexible(),
            Icon("star", 20f).As(out _rareStar),
            Text(out _rarityLabel, Theme.Secondary).OneLine());
        var count = Row(
            Gauge.MakeBar(out _progress).Flexible(),
            Text(out _completionLabel, Theme.Strong).OneLine().Aligned(Alignment.Right).Sized(48f, 0f));
        var marks = Box(34f, 34f, Icon("tick", 34f).Named("Complete").As(out _completionTick), Glyph("arrow", 24f).As(out _gotoFishImage));
        var face = Row(picture, Column(Theme.SmallGap, title, count, RewardsPanelClass.Make(out rewards).Aligned(Alignment.Left)).Flexible(), marks)
            .Padded(new Padding(14f, 0f));
        _rewards = rewards;
        return Pressable<Button>(out _, style, face).Sized(0f, Height).With(RedDot(out _).As(out _redDot));
    }

    /// <summary>A row's data, when it is half of a pattern; a half with no colour keeps the picture it had.</summary>
    public void Show(ListItemDataBaseClass? data)
    {
        if (data is not ListItemDataPatternClass half)
            return;

        if (half.PatternMask != 0)
            showSample(ListItemDataPatternClass.Sample(half.Index, half.Rare));
        _fishNameLabel.Text = FishNamesClass.PatternName(half.Index);
        _rarityLabel.Text = half.Rare ? Loc.T("rare", "IDS_RARE") : Loc.T("common", "IDS_COMMON");
        _rarityLabel.Color = half.Rare ? Theme.Gold : Theme.Mist;
        _rareStar.Active = half.Rare;
        _completionLabel.Text = $"{half.Collected}/{ListItemDataPatternClass.ColoursInHalf}";
        _progress.Value = (float)half.Collected / ListItemDataPatternClass.ColoursInHalf;
        _completionTick.Active = half is { IsComplete: true, JustCompleted: false };
        _gotoFishImage.Active = !_completionTick.Active;
        _redDot.Active = half.JustCompleted;
        ShowReward(half.Index, half.Rare, half.IsComplete);
    }

    /// <summary>The reward of that half, or its family's, or the one for any pattern. With none, the icons stay as they are.</summary>
    public void ShowReward(int pattern, bool rare, bool isCollected)
    {
        string name = rewardName(pattern, rare);
        var table = GameClass.Obj.PondData["rewards"];
        string[] keys = [name, name.TrimEnd("0123456789".ToCharArray()) + "Default", "patternDefault"];
        if (Array.Find(keys, table.Has) is { } key)
            _rewards.Show(table[key], isCollected);
    }

    /// <summary>A tap opens the colours of a half that has any.</summary>
    public void Open(ListItemDataBaseClass? data)
    {
        if (data is ListItemDataPatternClass { PatternMask: not 0 } half)
            open(half);
    }
}
