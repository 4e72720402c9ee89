/*
 * Builds the node tree of one egg row and fills the fields that the other half of the class writes
 * to. The filled view and the empty view lie in the same plate, and RunTimeReset shows one or the
 * other. Within the filled view, the countdown and the ready text likewise take turns.
 */
namespace Pellumar.Game.Screens;

public sealed partial class ListItemEggsClass
{
    const float Height = 96f;
    const float NumberWidth = 42f;
    const float EggBox = 76f;

    Node _slotData = null!, _slotEmpty = null!, _slotDataReady = null!, _slotDataCountdown = null!;
    Label _leftBracketText = null!, _slotDataCountdownText = null!, _parent1Name = null!, _parent2Name = null!;
    EggClass _uiEgg = null!;
    Gauge _slotDataProgressBarGauge = null!;
    FishAnimationClass _parent1 = null!, _parent2 = null!;

    public static Node Make()
    {
        var row = new ListItemEggsClass();
        // Build comes first so that the fields are set before the row is attached. The row starts
        // transparent and without input, so it stays unseen until something raises its alpha.
        return row.Build().With(new AlphaGroup { Alpha = 0f, Interactable = false }).With(row);
    }

    Node Build()
    {
        _slotData = Row(Theme.SmallGap,
                Box(EggBox, EggBox, EggPicture.Make(out _uiEgg, 72f)),
                ParentPicture(out _parent1, out _parent1Name),
                Icon("heart", 18f),
                ParentPicture(out _parent2, out _parent2Name),
                Column(Theme.SmallGap, Text(out _slotDataCountdownText, Theme.Strong).OneLine(), Gauge.MakeBar(out _slotDataProgressBarGauge))
                    .Padded(new Padding(Theme.SmallGap, 0f)).Flexible().As(out _slotDataCountdown),
                Text(Loc.T("Ready!", "IDS_EGG_LIST_EGG_READY"), Theme.Heading.In(Theme.Gold)).OneLine().Flexible().As(out _slotDataReady))
            .Padded(new Padding(NumberWidth, 0f, Theme.Gap, 0f)).Hidden();
        // The empty view lines up with the filled one: 42 + 76 / 2 = 80 is the middle of the egg
        // box, and 42 + 76 = 118 plus the small gap is where the content after it begins.
        return Pressable<Button>(out _, PlateStyle.Panel, _slotData).Sized(0f, Height).With(
            EmptySlot.Make("slot-egg", Loc.T("Empty", "IDS_EGG_LIST_EMPTY"), NumberWidth + EggBox / 2f, NumberWidth + EggBox + Theme.SmallGap).As(out _slotEmpty),
            Row(0f, Text(out _leftBracketText, Theme.Caption).OneLine(), Text("]", Theme.Caption))
                .Sized(NumberWidth, Height).Floating().Pinned(Alignment.Left, 4f));
    }

    static Node ParentPicture(out FishAnimationClass koi, out Label name) =>
        Column(0f, Box(0f, 56f, KoiPicture.Make(out koi, 100f)), Text(out name, Theme.Caption).OneLine()).Sized(112f, 0f);
}
