/*
 * Changes and reads the player's account directly in the embedded server's store, beside the
 * running game, so each step needs that server. The uid in the game's own profile leads to the
 * account. Edits run inside Store.RunAsync and are waited for, so the account has changed before
 * the script goes on.
 */
using Pellumar.Server;

namespace Pellumar.Playtest;

static class GiftSteps
{
    [Step("deliver-koi", "Puts koi into the inbox on the server, as if they had been bought.")]
    public static void DeliverKoi(this Player player, int count = 1)
    {
        var server = player.Server ?? throw new StepFailure("This needs the embedded server.");
        string uid = GameClass.Obj.GameData.PlayerProfile.Uid;
        server.Store.RunAsync(store =>
        {
            // The full name is needed, since plain Player here means the script's player and not
            // the server's.
            var owner = new Pellumar.Server.Player(store.EditAccount(uid)!, server.World);
            // The index becomes the third number of the look, so three koi get the looks (2, 1,
            // 0), (2, 1, 1) and (2, 1, 2).
            for (int i = 0; i < count; i++)
                owner.Account.Deliver(Gift.OfKoi("", "", Nursery.Newborn(owner, new KoiLook(2, 1, i)), owner.Now));
        }).Wait();
    }

    [Step("set-quests", "Replaces the day's four quests on the server, and ticks at once to hear of them. \"prey\" and \"colour\" stand for the first prey and gem of the koi's recipes.")]
    public static void SetQuests(this Player player, string quests)
    {
        var server = player.Server ?? throw new StepFailure("This needs the embedded server.");
        var gems = GameClass.Obj.GameData.CurrentPondFish!.Gems;
        string board = quests
            .Replace("prey", Wire.Text(gems.PreyIdList[0]), StringComparison.Ordinal)
            .Replace("colour", Wire.Text(GemDataClass.GemColourFromID(gems.Rows[0].result.id)), StringComparison.Ordinal);
        // ToList parses all the quests here, so a faulty text fails the step before the account is
        // touched.
        var parsed = board.Split(',').Select(text => Quest.TryParse(text) ?? throw new StepFailure($"\"{text}\" is no quest.")).ToList();
        string uid = GameClass.Obj.GameData.PlayerProfile.Uid;
        server.Store.RunAsync(store =>
        {
            var account = store.EditAccount(uid)!;
            account.Quests = parsed;
            // Marks the new quests as news for the game, which the tick below then asks for.
            account.Untold.QuestsChanged = true;
        }).Wait();
        GameClass.Obj.CommunicationsTickHandler();
        player.Run(1);
    }

    [Step("expect-quests", "The four quests show these counts, say 1,5,1,3; and once every tick has an answer, the server has counted the same.")]
    public static void ExpectQuests(this Player player, string counts)
    {
        var server = player.Server ?? throw new StepFailure("This needs the embedded server.");
        // Inactive nodes are searched too, so the counts can be read while the quest panel is
        // hidden.
        var group = Stage.Current.Scenes.SelectMany(scene => scene.Roots)
            .Select(root => root.GetInChildren<ChallengesDisplayGroup>(includeInactive: true)).First(found => found is not null)!;
        string Shown() => string.Join(',', group.Panels.Select(panel => Wire.Text(panel.CurrentCount)));
        // Compared before Settle, so the game must have counted right by itself, without an answer
        // from the server putting it straight.
        if (Shown() != counts)
            throw new StepFailure($"The game counts {Shown()}.");

        player.Settle();
        string uid = GameClass.Obj.GameData.PlayerProfile.Uid;
        // The server's count is capped at what the quest requires before comparing: 7 of 5 reads
        // as 5.
        string counted = server.Store.RunAsync(store =>
            string.Join(',', store.ReadAccount(uid)!.Quests.Select(quest => Wire.Text(Math.Min(quest.Current, quest.Required))))).Result;
        // Shown() reads the panels afresh, which catches an answer that changed the game's counts
        // while it settled.
        if (counted != counts || Shown() != counts)
            throw new StepFailure($"The server counts {counted}, and the game now shows {Shown()}.");
    }
}
