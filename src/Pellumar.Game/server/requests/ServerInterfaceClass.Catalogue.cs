/*
 * Builds the forms of the server requests and picks the way each one leaves. Enqueue puts a
 * request into the ordered queue and returns its message, on which the caller can await the reply;
 * SendDirect goes past the queue, and SendSupportMessage posts by itself and reports to a
 * callback. Form names its fields by position, so the order of its arguments is the wire format.
 * The player's ids and the hash are copied in when a form is built, so SetPlayerInfo and
 * GetGameStartData must come before requests that should carry them.
 */
using System.Globalization;
using System.Security.Cryptography;

namespace Pellumar.Game.Server;

public sealed partial class ServerInterfaceClass
{
    const string GameStart = nameof(GetGameStartData);
    const string Restore = nameof(RestoreGameOverExistingID);
    const string FriendsUpdate = "UpdateServerFriendsData";
    const string PermissionsUpdate = "UpdateUserPermissions";
    const string ErrorReport = "ReportError";
    const string LiveTick = "live";

    /// <summary>
    /// These are the names that the methods below pass to Enqueue; a request added there needs its
    /// name here to keep the two in step.
    /// </summary>
    static readonly string[] QueuedRequests =
    [
        GameStart, Restore, FriendsUpdate, nameof(CommunicationsTick), nameof(SendGiftRequest), nameof(GetGamesMatchingSocialIDs),
        nameof(CheckPellumarOneData), PermissionsUpdate,
    ];

    string? _playerPlatformUid;
    string? _playerPlatform;
    /// <summary>
    /// Sent as var3 in each form, and empty until GetGameStartData has made it.
    /// </summary>
    string _hash = "";

    public void SetPlayerInfo(string? playerUid, string? deviceId, string? platform)
    {
        // Missing ids are only reported; the device id and platform are stored all the same. The
        // device id is what goes out as var1, while playerUid is checked but not kept.
        if (playerUid is null || deviceId is null)
            handleError($"ServerInterfaceClass.SetPlayerInfo received invalid data: inPlayerUid - {playerUid} inPlayerPlatformUid - {deviceId}", false);
        (_playerPlatformUid, _playerPlatform) = (deviceId, platform);
    }

    public QueuedServerMessageClass GetGameStartData()
    {
        // The server tells two runs of one account apart by this alone, so it must not follow a clock or the stage's seed.
        if (_hash == "")
            _hash = RandomNumberGenerator.GetHexString(32, lowercase: true);

        var form = Form($"{PlatformInterfaceClass.DeviceString} ^ {Loc.Language}");
        // The single value given to Form took var4, so the fields added by hand go on from var5.
        // Another value in that call would collide with this one.
        form.AddField("var5", Time.LocalNow.Offset.TotalSeconds.ToString(CultureInfo.InvariantCulture));
        form.AddField("var6", Loc.GetLanguage2Code());
        form.AddField("var7", Loc.GetCountryCode());
        return Enqueue(form, GameStart, DeliveryType.Normal);
    }

    /// <param name="inResting">The game is closing or going to the background, and this is its last tick until it comes back.</param>
    public QueuedServerMessageClass CommunicationsTick(string tickData, DeliveryType delivery, int firstSessionStart, bool inResting = false)
    {
        // The live or resting mark must stay the second value: KeepQueuedTicksLive rewrites it by
        // its field name, var5.
        var form = Form(tickData, inResting ? TickLimits.RestingTick : LiveTick);
        form.AddField("ctc", Wire.Text(CheckValues.Tick(_playerPlatformUid ?? "", firstSessionStart)));
        return Enqueue(form, nameof(CommunicationsTick), delivery);
    }

    /// <summary>The game is played again: no tick that waits in the queue may say that it rests, however late it arrives.</summary>
    public void KeepQueuedTicksLive() => _outgoingMessageQueue.ForEach(message =>
    {
        // This changes the form that the queue holds, so a tick that is sent again also goes out
        // with the live mark.
        if (message.CoreEventName == nameof(CommunicationsTick))
            message.ScriptVars.setSingleValue("var5", LiveTick);
    });

    /// <param name="profileName">Already in Base64.</param>
    public QueuedServerMessageClass UpdateServerFriendsDataSendInvite(string? socialId, string profileName, string? friendUid) =>
        Enqueue(Form(friendUid, socialId, "send_invite", profileName), FriendsUpdate, DeliveryType.Normal);

    /// <summary>
    /// The friend calls share one request name and differ by the verb in var6. The empty texts hold
    /// var5 and var7 in place; without the first, the verb would slip to var5.
    /// </summary>
    public QueuedServerMessageClass UpdateServerFriendsDataAcceptInvite(string friendUid) =>
        Enqueue(Form(friendUid, "", "accept_invite", ""), FriendsUpdate, DeliveryType.Normal);

    public QueuedServerMessageClass UpdateServerFriendsDataDelete(string friendUid) =>
        Enqueue(Form(friendUid, "", "delete", ""), FriendsUpdate, DeliveryType.Normal);

    /// <summary>
    /// Guaranteed becomes the message's Priority flag, which WaitingForGuaranteedMessageResponse
    /// looks for. It does not decide whether a request is queued, since Normal ones go through
    /// Enqueue too.
    /// </summary>
    public QueuedServerMessageClass SendGiftRequest(string friendUid, uint koiId) =>
        Enqueue(Form(friendUid, Wire.Text(koiId)), nameof(SendGiftRequest), DeliveryType.Guaranteed);

    public QueuedServerMessageClass RestoreGameOverExistingID(string uid) => Enqueue(Form(uid), Restore, DeliveryType.Guaranteed);

    public QueuedServerMessageClass GetGamesMatchingSocialIDs() => Enqueue(Form(), nameof(GetGamesMatchingSocialIDs), DeliveryType.Guaranteed);

    public QueuedServerMessageClass CheckPellumarOneData(int tid) =>
        Enqueue(Form(Wire.Text(tid)), nameof(CheckPellumarOneData), DeliveryType.Guaranteed);

    /// <summary>Queued, so that the account learns the newest value even if it is set offline.</summary>
    public QueuedServerMessageClass UpdateUserPermissions(bool permissions) =>
        Enqueue(Form(Wire.Text(permissions ? 1 : 0)), PermissionsUpdate, DeliveryType.Normal);

    public void RegisterFeedsIveSent(string postId, string storyId) => SendDirect(Form(postId, storyId), nameof(RegisterFeedsIveSent));

    /// <summary>
    /// No message is returned here or by the next two requests. Their replies come through the
    /// ServerResponse events, which FireServerResponseEvent picks by this same name.
    /// </summary>
    public void GetServerFriendsData() => SendDirect(Form(), nameof(GetServerFriendsData));

    public void GetSupportHistory() => SendDirect(Form(), nameof(GetSupportHistory));

    public void GetFriendsPond(string friendUid) => SendDirect(Form(friendUid), nameof(GetFriendsPond));

    /// <param name="done">Told whether the server kept the message; at once when it is offline.</param>
    public void SendSupportMessage(string email, string message, Action<SupportMessageFate>? done = null)
    {
        const string name = nameof(SendSupportMessage);
        if (ServerIsOffline)
        {
            // The support message is neither posted nor stored while offline. The head of the
            // queue is scheduled instead, since a readable reply to it lets Parse clear
            // ServerIsOffline.
            SendFirstQueuedMessage();
            done?.Invoke(SupportMessageFate.NotArrived);
            return;
        }
        var form = Form(Base64.encode_standard(email), Base64.encode_standard(message));
        // Lost and ClientOutdated both reach the caller as NotArrived.
        Post(form, name, name, DirectAttempts, ended: fate => done?.Invoke(fate switch
        {
            Fate.Delivered => SupportMessageFate.Kept,
            Fate.NotKept => SupportMessageFate.NotKept,
            _ => SupportMessageFate.NotArrived,
        }));
    }

    public void ReportErrorRequest(string name, string errorText, string screenshotName, bool silent)
    {
        static string Cut(string text) => Common.SafeSubstring(text, 0, 10_240);

        // The values fill var4 to var11 in this order. The error text is cut to 4,000 characters
        // and each logged message to 10,240, which bounds the size of the form.
        var form = Form(
            "", $"v={GameVersion.Current}, {Common.SafeSubstring(errorText, 0, 4_000)}", Cut(_lastMessageSent), Cut(_previousMessageSent),
            Cut(_lastMessageReceived), screenshotName, silent ? "silent" : "", Cut(_previousMessageReceived));
        CommonServerRequest(form, ErrorReport, null, DeliveryType.Normal);
    }

    void SendDirect(URLVariables form, string name) => CommonServerRequest(form, name, name, DeliveryType.Normal);

    /// <summary>The three common fields, then the values as "var4" and up, then the client's version.</summary>
    URLVariables Form(params ReadOnlySpan<string?> values)
    {
        var form = new URLVariables();
        // For SendGiftRequest the array holds five entries: the common ones become var1 to var3,
        // the friend var4 and the koi var5. Names start at one and the index at zero, hence i + 1.
        string?[] all = [_playerPlatformUid, _playerPlatform, _hash, .. values];
        for (int i = 0; i < all.Length; i++)
            form.AddField($"var{i + 1}", all[i]);
        form.AddField("clientVersion", GameVersion.Current);
        return form;
    }
}
