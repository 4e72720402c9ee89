namespace Pellumar.Server;

/// <summary>The layout of the personal pond: saving one's own and visiting a friend's.</summary>
static class PondRequests
{
    public const int Version = 1;
    const int BytesPerDecoration = 12;
    const int MaxDecorations = 2000;

    /// <summary>Ownership is not checked: a save can overtake the tick that buys the decoration.</summary>
    public static Reply Save(Request request)
    {
        if (request.Form["var4"] != Wire.Text(Version)
            || request.Form.Bytes("var5") is not { Length: <= MaxDecorations * BytesPerDecoration } layout
            || layout.Length % BytesPerDecoration != 0)
        {
            return new Reply("ok_invalidData");
        }

        request.Store.SavePondLayout(request.Device.Uid, Base64.encodeByteArray_nonStandard(layout));
        return new Reply();
    }

    public static Reply Visit(Request request)
    {
        string uid = request.Form["var4"];
        if (request.Store.FriendshipOf(request.Device.Uid, uid) != Friendship.Mutual || request.Store.ReadAccount(uid) is not { } friend)
        {
            return new Reply("ok_notFound");
        }

        return new Reply()
            .Add("friendUid", friend.Uid)
            .Add("vaelPondVersion", Version)
            .Add("vaelPondData", request.Store.PondLayout(uid))
            .Add("fishData", string.Join('|', friend.Koi.Select(koi => koi.Data.ToFullString()).Prepend("1")));
    }
}
