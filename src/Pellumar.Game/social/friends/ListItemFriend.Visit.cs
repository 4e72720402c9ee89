/*
 * Fetches a friend's pond and opens it on its own screen. GetFriendsPond subscribes to the reply,
 * sends the request and shows a waiting alert; the reply and the time-out both end in
 * GetFriendsPond_CompleteHandler, which first undoes the subscription and the wait.
 */
namespace Pellumar.Game.Social;

// Visiting a friend's pond.
public sealed partial class ListItemFriend
{
    static ServerInterfaceClass Server => GameClass.Obj.ServerPhp;

    ServerWait? _visit;

    public void GetFriendsPond(string inFriendUid, float inSecondsTimeout)
    {
        // A second visit asked for before the first is answered takes its place.
        Server.ServerResponseGetFriendsPond -= GetFriendsPond_CompleteHandler;
        // Subscribed before the request is sent, so that no answer can arrive without a handler.
        Server.ServerResponseGetFriendsPond += GetFriendsPond_CompleteHandler;
        Server.GetFriendsPond(inFriendUid);
        ServerWait.Replace(
            ref _visit,
            AlertManager.ShowWaitingForServerAlert(Loc.T("Retrieving friends data...", "IDS_WFS_GET_FRIENDS_DATA"), GetFriendsPondTimeout, inSecondsTimeout));
    }

    void GetFriendsPondTimeout()
    {
        // Null arguments make the handler clean up and stop before it reads a reply.
        GetFriendsPond_CompleteHandler(this, null);
        GameClass.ShowNoConnectionAlert();
    }

    void GetFriendsPond_CompleteHandler(object? sender, ServerResponseEventArgs? args)
    {
        Server.ServerResponseGetFriendsPond -= GetFriendsPond_CompleteHandler;
        _visit?.End();
        _visit = null;
        if (args?.data is not { } reply)
            return;
        if (reply.tryGetSingleBoolValue("offline", out bool offline) && offline)
        {
            GameClass.ShowNoConnectionAlert();
            return;
        }
        if (reply.getSingleValue("result", false) != "ok")
            return;

        var decorations = VaelPondDecorationDataClass.MakeVaelPondDecorationsFromServerData(
            reply.getSingleIntValue("vaelPondVersion") ?? 0, reply.getSingleValue("vaelPondData") ?? "");
        // The first part must be "1", and the parts after it are one koi each: "1|a|b" gives a and
        // b, while "2|a" or a missing text gives an empty pond.
        string[] koi = reply.getSingleValue("fishData")?.Split('|') is ["1", .. var texts] ? texts : [];
        var screen = GameController.GetScreen<ScreenVaelPondClass>();
        // The context is set before the push, so the screen already has its pond when it opens.
        screen.SetContext(reply.getSingleValue("friendUid"), null, decorations, [.. koi.Select(GeneticsClass.MakeFromString)]);
        GameController.Obj.screenNavigator.PushScreen(screen);
    }
}
