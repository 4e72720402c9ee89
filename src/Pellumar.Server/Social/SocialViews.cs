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
            .Select(uid => request.Store.ReadAccount(uid)!)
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

    /// <summary>Scores are the records' own dragon points, so there is none to post and none to forge.</summary>
    public static object Leaderboard(Request request) => new
    {
        result = "ok",
        leaders = request.Store.Leaders(LeadersShown).ConvertAll(leader => Place(request, leader)),
        you = Place(request, request.Account),
    };

    static object Place(Request request, Account account) => new
    {
        rank = request.Store.RankOf(account.DragonPoints),
        name = account.Nickname ?? "",
        icon = account.Icon ?? "",
        score = account.DragonPoints,
        isYou = account.Uid == request.Device.Uid,
    };
}
