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
        var (leaders, you) = (answer["leaders"].Items, answer["you"]);
        if (leaders.Any(place => place["isYou"].AsBool))
            return leaders.Select(place => MakeRow(place, place["rank"].AsInt));

        // The player is far down the list, or has signed in so lately that it does not count them yet.
        return leaders.Append(you).OrderByDescending(Score).Select(place => MakeRow(place, place["rank"].AsInt + (Score(place) < Score(you) ? 1 : 0)));

        static int Score(JsonView place) => place["score"].AsInt;
    }

    static Node MakeRow(JsonView place, int rank)
    {
        // The server names nobody by the name they sign in with; the player's own row may show theirs.
        string name = place["name"].Text is not "" ? place["name"].Text
            : place["isYou"].AsBool ? AccountService.Games.Name
            : Loc.T("No nickname", "IDS_LEADERBOARD_NO_NICKNAME");
        var player = new UserProfileClass { Nickname = name };
        player.TrySetIconFromString(place["icon"].Text);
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
