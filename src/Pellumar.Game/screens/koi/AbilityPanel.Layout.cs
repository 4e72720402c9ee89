/*
 * Builds a header with the unspent points and the reset button, three ability rows, and one
 * floating help note that the rows share. Ability appends each row to _rows, and its position
 * there is also its index into _attributes and _adjustedAbilityPoints, so the build order has to
 * match the array made in Show. The help toggles belong to one group and all report to
 * InfoButtonTriggered.
 */
namespace Pellumar.Game.Screens;

public sealed partial class AbilityPanel
{
    static readonly PlateStyle AddStyle = new(Theme.Teal, Color.Hex(0x137a70)) { Radius = PlateStyle.Round };

    readonly List<AbilityRow> _rows = [];
    /// <summary>
    /// AllowsNone lets CloseHelp turn off the last toggle, which leaves no help open.
    /// </summary>
    readonly ToggleGroup _infoGroup = new() { AllowsNone = true };
    Label _abilityPointsLabel = null!, _abilityPointsCaption = null!, _tooltipLabel = null!;
    PulsingButtonClass _resetButton = null!;
    Image _resetGlyph = null!;
    Node _tooltip = null!;

    public static Node Make(out AbilityPanel panel)
    {
        panel = new AbilityPanel();
        // Build fills the panel's fields while it creates the nodes; the group and the panel are
        // then attached to the root as components.
        return panel.Build().With(panel._infoGroup).With(panel);
    }

    /// <summary>
    /// The third row is captioned Rarity but shows IntelligenceAttribute, which Show puts third.
    /// Moving a row here without moving its attribute there would spend points on the wrong
    /// ability.
    /// </summary>
    Node Build() => Column(0f,
            Row(8f,
                Text(out _abilityPointsLabel, Theme.Title).OneLine().Named("AbilityPoints"),
                Text(out _abilityPointsCaption, Theme.Body).OneLine().Aligned(Alignment.Left).Flexible(),
                RoundButton(out _resetButton, out _resetGlyph, "reset", PlateStyle.Quiet, ResetAbilityPointsTriggered).Named("ResetPoints"))
                .Padded(new Padding(Theme.SmallGap, 0f, 0f, 0f)),
            Ability("Agility", Loc.T("Agility", "IDS_FISH_ABILITY_AGILITY"), Loc.T(
                "Higher agility means your koi can make sharper turns, and also lunge at targets from further away.", "IDS_FISH_AGILITY_HELP")),
            Ability("Speed", Loc.T("Speed", "IDS_FISH_ABILITY_SPEED"), Loc.T(
                "Allows you to swim faster and improves your chances of catching the faster targets.", "IDS_FISH_SPEED_HELP")),
            Ability("Rarity", Loc.T("Rarity", "IDS_FISH_ABILITY_RARITY"), Loc.T(
                "Higher rarity increases the chance that rare colours will be passed on to your offspring.", "IDS_FISH_INTELLIGENCE_HELP")),
            HelpNote())
        .Padded(new Padding(Theme.Gap, 8f)).On(PlateStyle.Panel);

    Node Ability(string name, string caption, string help)
    {
        // Taken before the row is added, giving 0, 1 and 2. The click handler captures this local;
        // reading _rows.Count when clicked would give 3 for each row.
        int index = _rows.Count;
        // The ring is not hit-testable, so presses go to the toggle around it.
        var mark = Box(20f, 20f, Glyph("info", 14f, Theme.Mist)).With(new Ring(1.25f) { Color = Theme.Mist, HitTestable = false });
        var face = Row(8f, mark, Text(caption, Theme.Strong).OneLine().Aligned(Alignment.Left).Flexible());
        var node = Row(8f,
            Pressable(out Toggle info, PlateStyle.Invisible, face.Padded(new Padding(4f, 0f))).Named(name + "Help").Sized(128f, Theme.Touch),
            StatBarClass.Make(out var bar).Flexible(),
            Text(out var value, Theme.Secondary).OneLine().Sized(58f, 24f),
            RoundButton(out var add, out var plus, "plus", AddStyle, () => AddPointButtonTriggered(index)).Named("Add" + name));
        info.Group = _infoGroup;
        // The handler looks for whichever toggle is on, so it needs no argument and also copes
        // with all being off.
        info.Changed += _ => InfoButtonTriggered();
        _rows.Add(new AbilityRow(info, help, bar, value, add, plus));
        return node;
    }

    // The face is smaller than what can be pressed, so that neighbours can pulse without touching.
    static Node RoundButton(out PulsingButtonClass button, out Image symbol, string glyph, PlateStyle style, Action action)
    {
        var node = Pressable(out button, style, Row(Picture(out symbol, 20f, GlyphSprite(glyph))))
            .Padded(5f).On(PlateStyle.Invisible).Sized(Theme.Touch, Theme.Touch);
        // Drops the listeners the button comes with, since both actions passed in play a sound of
        // their own.
        button.RemoveAllListeners();
        button.Clicked += action;
        return node;
    }

    Node HelpNote()
    {
        _tooltip = Column(Text(out _tooltipLabel, Theme.Body)).Named("Tooltip").Hidden().Floating().Padded(14f).Sized(400f, 0f)
            .On(PlateStyle.Dialog with { Radius = 16f, Shadow = 10f }).Pinned(Alignment.BottomLeft, Theme.Gap);
        // The width is fixed at 400 while the height of 0 is only a start: the layout fits it to
        // the help text.
        _tooltip.Get<StackLayout>()!.FitHeight = true;
        return _tooltip;
    }

    /// <summary>
    /// Plus is the glyph inside Add, kept apart so that RefreshAbilityUI can recolour it.
    /// </summary>
    sealed record AbilityRow(Toggle Info, string Help, StatBarClass Bar, Label Value, PulsingButtonClass Add, Image Plus);
}
