/*
 * Adds a locked and an unlocked look to the pattern row. Build puts both sets of parts in place,
 * and RunTimeReset shows one set and hides the other.
 */
namespace Pellumar.Game.Social;

/// <summary>A collector's pattern: unlocked, or the dragon points that it takes.</summary>
public sealed class ListItemRandomKoiCollectorsClass : ListItemRandomKoiBaseClass
{
    Label _numRequiredLabel = null!;
    Node _dragonPointLogo = null!, _lockImage = null!;

    public override Node Build()
    {
        var row = base.Build();
        _subLabel.Color = Theme.Mint;
        _details.With(Text(out _numRequiredLabel, Theme.Secondary).OneLine().Shrinking(), Icon("dragon-point", 26f).As(out _dragonPointLogo));
        // The padlock joins the arrow in its box, where only one of them is active at a time.
        _arrowImage.Parent!.With(Icon("padlock", 40f).Named("Padlock").As(out _lockImage));
        return row;
    }

    public override void RunTimeReset()
    {
        base.RunTimeReset();
        // The result is also stored in the entry, because ScreenShopChooseCollectorsPatternClass
        // reads it there to accept or refuse a press.
        bool unlocked = Entry.IsUnlocked = CheckIfUnlocked();
        string points = Wire.Text(DataDocuments.Pond.FindCollectorsKoi(Entry.PatternIndex)?.DragonPoints ?? 0);
        // This replaces the collected count that the base class has just written.
        _subLabel.Text = Loc.T("Unlocked!", "IDS_SHOP_COLLECTORS_UNLOCKED_LABEL");
        _numRequiredLabel.Text = Loc.T($"required: {points}", "IDS_REQUIRED_DRAGON_POINTS_LABEL", points);
        _subLabel.Node.Active = _arrowImage.Active = unlocked;
        _numRequiredLabel.Node.Active = _dragonPointLogo.Active = _lockImage.Active = !unlocked;
    }

    public bool CheckIfUnlocked() =>
        Collections.IsPatternOpen(DataDocuments.Pond, Entry.PatternIndex, Entry.PatternData, GameClass.Obj.GameData.DragonPoints);
}
