namespace Pellumar.Server;

/// <summary>What a signed-in player may look at.</summary>
static class SocialViews
{
    const int LeadersShown = 50;

    public static object Profile(Identity me) => new { result = "ok", id = me.Id, name = me.Name };

    /// <summary>
    /// The mutual friends who have linked a social id. Nobody else sees the name that a player signs in with, which would
    /// tell them which name to guess at, so each is named by their nickname.
    /// </summary>
    public static object Friends(Request request) => new
    {
        result = "ok",
        data = request.Store.MutualFriends(request.Device.Uid)
            .Select(uid => request.Store.FaceOf(uid)!)
            .Where(friend => request.Store.FindIdentity(friend.SocialId) is not null)
            .Select(friend => new { id = friend.SocialId, name = friend.Nickname ?? "" })
            .ToList(),
    };

    public static object AwardList(Request request) => new
    {
        result = "ok",
        awards = request.Player.AllAwards.Select((award, index) => new
        {
            index,
            won = request.Account.Awards.Contains(index),
            progress = request.Account.Awards.Contains(index) ? award.Goal : Math.Min(award.Goal, Awards.Measure(request.Account, award.Stat)),
            goal = award.Goal,
        }).ToList(),
    };

    /// <summary>
    /// Scores are the records' own dragon points, so there is none to post and none to forge. Ties share a rank, one more than
    /// the number of games with more points. Every game above a leader is listed above it, so a leader's rank is the place of
    /// the first leader with as many points.
    /// </summary>
    public static object Leaderboard(Request request)
    {
        var leaders = request.Store.Leaders(LeadersShown);
        return new
        {
            result = "ok",
            leaders = leaders.ConvertAll(leader => Place(request, leader, 1 + leaders.FindIndex(other => other.DragonPoints == leader.DragonPoints))),
            you = Place(request, Transaction.FaceOf(request.Account), request.Store.RankOf(request.Account.DragonPoints)),
        };
    }

    static object Place(Request request, Face game, int rank) => new
    {
        rank,
        name = game.Nickname ?? "",
        icon = game.Icon ?? "",
        score = game.DragonPoints,
        isYou = game.Uid == request.Device.Uid,
    };
}
