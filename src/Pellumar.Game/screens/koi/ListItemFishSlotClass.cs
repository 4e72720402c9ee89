/*
 * Draws one row of the koi list in one of three states: a koi with its name, rarity and level, an
 * empty slot, or a button offering the next slot. Make builds the nodes and attaches the row to
 * them. The state comes from the row's Data, which RunTimeReset reads to switch the three parts on
 * or off. A filled row goes on to ShowKoi, which draws on the koi itself and on the game record.
 */
namespace Pellumar.Game.Screens;

/// <summary>A row of "My Koi": a koi, an empty slot, or the offer of one more.</summary>
public sealed class ListItemFishSlotClass : ListItemFishBaseClass
{
    const float KoiSize = 0.6f;
    const float KoiPictureWidth = 180f;
    const float PicturePadding = 14f;

    Node _slotData = null!, _slotEmpty = null!, _rareStar = null!, _dragonCollectedImage = null!;
    RipplingButtonClass _slotAdd = null!;
    LevelGaugeClass _levelGauge = null!;
    Label _nameText = null!, _rarityText = null!, _costText = null!;

    /// <summary>
    /// Also null while Data is unset or of another type, so such a row counts as having no koi.
    /// </summary>
    public GeneticsClass? Genetics => (Data as ListItemDataFishSlotClass)?.Genetics;

    public Action UnlockButtonTriggered { set => _slotAdd.RippleEndEvent = value; }

    public static Node Make()
    {
        // Build fills this instance's fields through its out arguments, so the row must exist
        // before its nodes do.
        var row = new ListItemFishSlotClass();
        return row.Build().With(row);
    }

    public override void Initialise()
    {
        base.Initialise();
        _levelGauge.UpdateAfter = 0.2f;
    }

    public override void RunTimeReset()
    {
        bool unlocked = Data is ListItemDataFishSlotClass { Unlocked: true };
        // The row itself can be pressed only when it holds a koi; the offer answers through its
        // own button. Without a koi, Unlocked decides between the empty part and the offer with
        // its price.
        _slotData.Active = _button!.Interactable = Genetics is not null;
        _slotEmpty.Active = Genetics is null && unlocked;
        _slotAdd.Node.Active = !unlocked;
        if (Genetics is { } koi)
            ShowKoi(koi);
        else if (!unlocked)
            _costText.Text = GameShopClass.NextFishSlotPrice().ToString();
    }

    void ShowKoi(GeneticsClass koi)
    {
        var record = GameClass.Obj.GameData;
        _levelGauge.genetics = koi;
        _uiKoi.ScaleByLevel(koi.Level, KoiSize);
        CreateFishFromGenetics(koi);
        _nameText.Text = koi.DisplayName;

        // Rarity follows the spot colour alone, while the dragon badge below needs pattern, base
        // colour and spot colour to match.
        bool isRare = _rareStar.Active = GeneticsClass.IsRareColour(koi.ColourSpotIndex);
        _rarityText.Text = (isRare ? Loc.T("rare", "IDS_RARE") : Loc.T("common", "IDS_COMMON")) + " ";
        _rarityText.Color = isRare ? Theme.Gold : Theme.Mist;
        _dragonCollectedImage.Active = record.HasKoiPatternBeenAscendedToDragonBefore(koi.SkinPatternIndex, koi.ColourBaseIndex, koi.ColourSpotIndex);
        _slotData.Get<Plate>()!.Style = koi == record.CurrentPondFish ? PlateStyle.Selected : PlateStyle.Panel;
    }

    Node Build()
    {
        _slotData = Row(
                KoiPicture.Make(out _uiKoi, KoiPictureWidth, KoiSize),
                Column(4f,
                    Text(out _nameText, Theme.Heading).OneLine().Literal().Aligned(Alignment.Left),
                    Row(Theme.SmallGap,
                        Icon("star", 22f).As(out _rareStar),
                        Text(out _rarityText, Theme.Secondary).OneLine(),
                        Icon("dragon-badge", 30f).As(out _dragonCollectedImage)).Sized(0f, 30f).Aligned(Alignment.Left)).Flexible(),
                LevelGaugeClass.Make(out _levelGauge))
            .Padded(new Padding(PicturePadding, 0f, Theme.Padding, 0f));
        var offer = PrimaryButton(out _slotAdd, Loc.T("Add koi slot", "IDS_FISH_SLOTS_UNLOCK"),
            Icon("pearl", 30f), Text(out _costText, Theme.Heading.In(Theme.Ink)).OneLine());
        // The first offset is 14 + 180 / 2 = 104, the middle of the koi picture in a filled row;
        // the second is 14 + 180 = 194 plus the gap, just past that picture.
        return Pressable<Button>(out _, PlateStyle.Panel, _slotData).Sized(0f, 112f).With(
            EmptySlot.Make("slot-koi", Loc.T("Empty", "IDS_FISH_SLOTS_EMPTY"), PicturePadding + KoiPictureWidth / 2f, PicturePadding + KoiPictureWidth + Theme.Gap).As(out _slotEmpty),
            offer.Named("AddSlotButton").Sized(320f, Theme.ButtonHeight).Floating());
    }
}
