namespace Pellumar.Game.Screens;

/// <summary>
/// A row of either pattern list: half of one pattern, with its koi or dragon, its count, its reward and a tap that opens
/// its colours. Each kind says only how its picture shows a sample, under which name the half's reward is kept, and what
/// the tap opens.
/// </summary>
public abstract class ListItemPatternBaseClass(Func<int, bool, string> rewardName) : ListItemBaseClass
{
    public const float Height = 112f;

    Label _fishNameLabel = null!, _rarityLabel = null!, _completionLabel = null!;
    Node _rareStar = null!, _completionTick = null!, _gotoFishImage = null!, _redDot = null!;
    Gauge _progress = null!;

    /// <summary>The koi or dragon, which fades with the row.</summary>
    protected abstract EasyBehaviour Picture { get; }

    public override float alpha
    {
        get => base.alpha;
        set => base.alpha = Picture.alpha = value;
    }

    protected abstract void ShowSample(KoiLook sample);

    protected abstract void Open(ListItemDataPatternClass half);

    protected Node Build(Node picture, PlateStyle style)
    {
        var title = Row(Theme.SmallGap,
            Text(out _fishNameLabel, Theme.Heading).OneLine().Aligned(Alignment.Left).Flexible(),
            Icon("star", 20f).As(out _rareStar),
            Text(out _rarityLabel, Theme.Secondary).OneLine());
        var count = Row(
            Gauge.MakeBar(out _progress).Flexible(),
            Text(out _completionLabel, Theme.Strong).OneLine().Aligned(Alignment.Right).Sized(48f, 0f));
        var marks = Box(34f, 34f, Icon("tick", 34f).Named("Complete").As(out _completionTick), Glyph("arrow", 24f).As(out _gotoFishImage));
        var face = Row(picture, Column(Theme.SmallGap, title, count, RewardsPanelClass.Make(out _rewardsPanel).Aligned(Alignment.Left)).Flexible(), marks)
            .Padded(new Padding(14f, 0f));
        return Pressable<Button>(out _, style, face).Sized(0f, Height).With(RedDot(out _).As(out _redDot)).With(this);
    }

    public override void Initialise()
    {
        base.Initialise();
        _button!.Clicked += ButtonTriggeredHandler;
    }

    /// <summary>A half with no colour keeps the picture it had.</summary>
    public override void RunTimeReset()
    {
        if (Data is not ListItemDataPatternClass half)
            return;

        if (half.PatternMask != 0)
            ShowSample(ListItemDataPatternClass.Sample(half.Index, half.Rare));
        _fishNameLabel.Text = FishNamesClass.PatternName(half.Index);
        _rarityLabel.Text = half.Rare ? Loc.T("rare", "IDS_RARE") : Loc.T("common", "IDS_COMMON");
        _rarityLabel.Color = half.Rare ? Theme.Gold : Theme.Mist;
        _rareStar.Active = half.Rare;
        _completionLabel.Text = $"{half.Collected}/{ListItemDataPatternClass.ColoursInHalf}";
        _progress.Value = (float)half.Collected / ListItemDataPatternClass.ColoursInHalf;
        _completionTick.Active = half is { IsComplete: true, JustCompleted: false };
        _gotoFishImage.Active = !_completionTick.Active;
        _redDot.Active = half.JustCompleted;
        UpdateRewardIcons(half.Index, half.Rare, half.IsComplete);
    }

    /// <summary>The reward of that half, or its family's, or the one for any pattern. With none, the icons stay as they are.</summary>
    public void UpdateRewardIcons(int inPattern, bool inRare, bool inCollected)
    {
        string name = rewardName(inPattern, inRare);
        var table = GameClass.Obj.PondData["rewards"];
        string[] keys = [name, name.TrimEnd("0123456789".ToCharArray()) + "Default", "patternDefault"];
        if (Array.Find(keys, table.Has) is { } key)
            _rewardsPanel!.Show(table[key], inCollected);
    }

    /// <summary>A tap opens the colours of a half that has any.</summary>
    public void ButtonTriggeredHandler()
    {
        if (Data is ListItemDataPatternClass { PatternMask: not 0 } half)
            Open(half);
    }
}
