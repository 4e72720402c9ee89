/*
 * Draws one colour cell from its ListItemDataColourClass. Build makes the nodes once, and
 * RunTimeReset sets them again from the data, so a cell can pass from one colour to another, or
 * from missing to collected. The cell handles no clone taps itself; it hands out its button, and
 * the colours screen attaches the purchase to it.
 */
namespace Pellumar.Game.Screens;

/// <summary>A cell of the colour grid: the koi and an offer to clone it, or its silhouette.</summary>
public sealed class ListItemCollectionColourClass : ListItemFishBaseClass
{
    static readonly PlateStyle Collected = PlateStyle.Panel with { Radius = 16f };
    static readonly PlateStyle Missing = PlateStyle.Flat(Theme.WaterBright.WithAlpha(0.16f), 16f) with { Rim = Theme.Foam.WithAlpha(0.1f) };

    Label _fishNameLabel = null!, _clonePriceCount = null!;
    Node _fishGlow = null!, _completionTick = null!, _dragonImageTick = null!;
    ColourSwatches _swatches = null!;
    Button _cloneButton = null!;
    Plate _plate = null!;

    public Button CloneButton => _cloneButton;

    public static Node Make()
    {
        var cell = new ListItemCollectionColourClass();
        return cell.Build().With(cell);
    }

    public override void RunTimeReset()
    {
        if (Data is not ListItemDataColourClass { Look: var look } colour)
            return;

        _fishNameLabel.Text = colour.Name;
        _fishNameLabel.Color = colour.IsCollected ? Theme.Ivory : Theme.Mist;
        _swatches.Show(look);
        _plate.Style = colour.IsCollected ? Collected : Missing;
        // At most one of the two ticks shows: a collected colour is either KOI_COLLECTED or
        // DRAGON_COLLECTED, and NONE hides both.
        _completionTick.Active = colour.CollectStatus == ListItemDataColourClass.CollectionStatus.KOI_COLLECTED;
        _dragonImageTick.Active = colour.CollectStatus == ListItemDataColourClass.CollectionStatus.DRAGON_COLLECTED;
        // Hiding the button keeps a missing colour from being offered; its price is still filled
        // in below, unseen.
        _cloneButton.Node.Active = _fishGlow.Active = colour.IsCollected;
        _clonePriceCount.Text = GameShopClass.ClonePrice(look.IsRare).ToString();
        // A missing colour still shows its name and swatches, but its koi only as a silhouette.
        if (colour.IsCollected)
            CreateFishFromColourAndPatternIndex(look.Pattern, look.Base, look.Spot);
        else
            CreateSilhoutteFish();
    }

    Node Build()
    {
        var small = Theme.Caption with { Color = Theme.Ivory, Bold = true };
        var offer = Row(3f,
                Text(Loc.T("Clone", "IDS_FISH_CLONE"), small).OneLine().Shrinking(),
                Icon("pearl", 20f),
                Text(out _clonePriceCount, small).OneLine())
            .Padded(new Padding(8f, 0f));
        // The plate starts as Collected and is restyled by RunTimeReset. The two ticks can share
        // the top right corner because a status lights only one of them.
        return new Node("Colour").On(Collected, out _plate).With(
            Glow(150f, 96f, Theme.WaterBright.WithAlpha(0.8f)).At(0f, 34f).As(out _fishGlow),
            KoiPicture.Make(out _uiKoi, 108f, lit: false).At(0f, 34f),
            Text(out _fishNameLabel, Theme.Caption).Sized(114f, 34f).At(0f, -11f),
            ColourSwatches.Make(out _swatches, 16f).Pinned(Alignment.TopLeft, 8f, -7f),
            Icon("tick", 22f).Named("KoiTick").Pinned(Alignment.TopRight, -5f, -4f).As(out _completionTick),
            Icon("dragon-badge", 28f).Named("DragonTick").Pinned(Alignment.TopRight, -3f, -2f).As(out _dragonImageTick),
            Pressable(out _cloneButton, PlateStyle.Quiet with { Radius = 12f, Shadow = 0f }, offer)
                .Named("CloneButton").Sized(114f, Theme.Touch).Pinned(Alignment.Bottom, 0f, 5f));
    }
}
