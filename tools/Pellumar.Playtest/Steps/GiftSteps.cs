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
}
