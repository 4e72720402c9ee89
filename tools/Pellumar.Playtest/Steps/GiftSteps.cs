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
            var owner = new Pellumar.Server.Player(store.EditAccount(uid)!, server.World);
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
        var parsed = board.Split(',').Select(text => Quest.TryParse(text) ?? throw new StepFailure($"\"{text}\" is no quest.")).ToList();
        string uid = GameClass.Obj.GameData.PlayerProfile.Uid;
        server.Store.RunAsync(store =>
        {
            var account = store.EditAccount(uid)!;
            account.Quests = parsed;
            account.Untold.QuestsChanged = true;
        }).Wait();
        GameClass.Obj.CommunicationsTickHandler();
        player.Run(1);
    }
}
