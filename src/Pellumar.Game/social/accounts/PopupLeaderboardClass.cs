namespace Pellumar.Game.Social;

/// <summary>The server's best players by dragon points, and the player's own place.</summary>
public sealed class PopupLeaderboardClass : PopupServiceViewClass
{
    static readonly PlateStyle[] Medals =
    [
        PlateStyle.Primary with { Shadow = 3f },
        PlateStyle.Knob with { Top = Color.Hex(0xf0f5f7), Bottom = Color.Hex(0xa9b8c0) },
        PlateStyle.Knob with { Top = Color.Hex(0xf0bb8c), Bottom = Color.Hex(0xc27c46) },
    ];

    protected override string Title => Loc.T("Leaderboard", "IDS_LEADERBOARD");
    protected override string Subtitle => Loc.T("Ranked by dragon points", "IDS_GLOBAL_RANKING_SUBHEADING");
    protected override string Request => "leaderboard";

    protected override IEnumerable<Node> MakeRows(JsonView answer)
    {
        List<JsonView> places = [.. answer["leaders"].Items];
        if (!places.Exists(place => place["isYou"].AsBool))
            places.Add(answer["you"]);
        return places.OrderBy(place => place["rank"].AsInt).Select(MakeRow);
    }

    static Node MakeRow(JsonView place)
    {
        var player = new UserProfileClass { Nickname = place["name"].Text is "" ? AccountService.Games.Name : place["name"].Text };
        player.TrySetIconFromString(place["icon"].Text);
        int rank = place["rank"].AsInt;
        var medal = Medals.ElementAtOrDefault(rank - 1);
        var row = Row(
            Box(36f, 36f, Text(Wire.Text(rank), medal is null ? Theme.Strong : Theme.Strong.In(Theme.Ink)).OneLine().Stretched(2f))
                .On(medal ?? PlateStyle.Track),
            ProfilePicture.Make(out var picture, 48f),
            Text(player.Nickname, Theme.Heading).OneLine().Literal().Aligned(Alignment.Left).Flexible(),
            Text(place["score"].Text, Theme.Heading.In(Theme.Gold)).OneLine(),
            Icon("dragon-point", 32f));
        picture.Show(player);
        return row.Padded(new Padding(Theme.Padding, 0f)).Sized(0f, 68f).On(place["isYou"].AsBool ? PlateStyle.Selected : PlateStyle.Panel);
    }
}
