/*
 * Lists the player's awards with a progress bar for each. The base class sends the "awards"
 * request when the popup becomes active and passes a good answer to MakeRows, which joins each
 * award to its definition in the game's own services data and builds a row from the two. The
 * server supplies index, progress, goal and the won mark; names, descriptions and icons come from
 * the definition.
 */
namespace Pellumar.Game.Social;

/// <summary>How near the player is to each award, by the server's count.</summary>
public sealed class PopupAwardProgressClass : PopupServiceViewClass
{
    protected override string Title => Loc.T("Award progress", "IDS_AWARD_PROGRESS");
    protected override string Subtitle => Loc.T("How close you are to each award", "IDS_AWARD_PROGRESS_SUBHEADING");
    protected override string Request => "awards";

    /// <summary>
    /// An award whose index has no definition is left out, as there would be no name or icon to
    /// show for it.
    /// </summary>
    protected override IEnumerable<Node> MakeRows(JsonView answer) => answer["awards"].Items
        .Where(award => Definition(award).Exists)
        .Select(MakeRow);

    static JsonView Definition(JsonView award) => GameClass.Obj.GameServicesData["achievements"][award["index"].AsInt];

    static Node MakeRow(JsonView award)
    {
        var (definition, index, won) = (Definition(award), award["index"].AsInt, award["won"].AsBool);
        // A goal of zero or less counts as 1, which keeps the division for the bar valid.
        var (progress, goal) = (award["progress"].AsInt, Math.Max(1, award["goal"].AsInt));
        var row = Row(
            Picture(out var icon, 64f, IconSprite(definition["displayIcon"].Text)),
            Column(
                4f,
                Row(
                    Text(Loc.T(definition["displayName"].Text, "IDS_ACHIEVEMENT_NAME_" + index), Theme.Strong with { Size = 18f })
                        .OneLine().Aligned(Alignment.Left).Flexible(),
                    won ? Glyph("check", 22f, Theme.Gold) : Text($"{Amounts.Count(progress)}/{Amounts.Count(goal)}", Theme.Caption).OneLine()),
                Text(Loc.T(definition["description"].Text, "IDS_ACHIEVEMENT_DESC_" + index), Theme.Caption).Aligned(Alignment.Left),
                Space(2f),
                Box(0f, 8f, Overlay().On(won ? PlateStyle.GoldGauge : PlateStyle.Gauge, out var bar)).On(PlateStyle.Track)).Flexible());
        icon.Alpha = won ? 1f : 0.55f;
        // The cast comes before the division: 5 of 20 gives 0.25, where whole numbers would give
        // 0.
        bar.Fill = (float)progress / goal;
        return row.Padded(new Padding(14f, Theme.Gap, Theme.Padding, Theme.Gap)).On(PlateStyle.Panel);
    }
}
