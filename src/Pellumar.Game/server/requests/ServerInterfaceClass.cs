namespace Pellumar.Game.Server;

/// <summary>The game's only door to its server: it builds the requests, sends or queues them, and checks the replies.</summary>
public sealed partial class ServerInterfaceClass(HandleErrorDelegate handleError, OutputAppendTextDelegate outputDebug, IServerClient game)
{
    public const int eVersionLive = 1;

    const string RootFolder = "QJ2/";
    const int DirectAttempts = 3;

    bool _serverIsOffline = true;
    string _lastMessageSent = "";
    string _previousMessageSent = "";

    public enum DeliveryType { Normal, Guaranteed }

    public enum Communications { Invalid, Off, On, Refreshing }

    /// <summary>Raised when <see cref="ConnectionState"/> may have changed.</summary>
    public event EventHandler? ChangeEvent;

    public static string RootURL
    {
        get
        {
            string address = Stage.Service<LaunchSettings>().ServerUrl;
            return address.EndsWith(RootFolder, StringComparison.Ordinal) ? address : address + RootFolder;
        }
    }

    public static string RootCDN_URL => RootURL + "CDN/";

    public int ServerVersion => eVersionLive;

    /// <summary>Setting it also gives up the wait for a queued reply, so that the head can be sent again.</summary>
    public bool ServerIsOffline
    {
        get => _serverIsOffline;
        set
        {
            if (value != _serverIsOffline)
            {
                _serverIsOffline = value;
                RaiseChange();
            }
            if (value)
                AwaitingQueuedMessageResponse = false;
        }
    }

    public Communications ConnectionState =>
        AwaitingQueuedMessageResponse ? Communications.Refreshing
        : game.InternetReachable && !ServerIsOffline ? Communications.On
        : Communications.Off;

    public bool InternetReachableNow { set => RaiseChange(); }

    /// <summary>Whether closing the game now would lose something that the server has not acknowledged.</summary>
    public bool HasUnsentWork => _unsavedPond is not null || _outgoingMessageQueue.Contains(static message => message.CoreEventName != GameStart);

    /// <summary>Tests whether the server is up by fetching its content table. The handler gets the loader either way.</summary>
    public void Initialise(URLLoader.CallbackDelegate serverConnectResponseHandler)
    {
        var loader = URLLoader.Make(RootCDN_URL + "cache/VersionLookup.json", 0, 14f, 45f, makeUrlUnique: true);
        loader.LoadSucceededEvent += (_, _) => serverConnectResponseHandler(loader);
        loader.LoadFailedEvent += (_, _) => serverConnectResponseHandler(loader);
        loader.Load();
    }

    /// <summary>Queues a request, or posts it at once if it is a direct one and the server is online.</summary>
    /// <returns>The queued message; none for a direct request.</returns>
    public QueuedServerMessageClass? CommonServerRequest(URLVariables form, string name, string? eventName, DeliveryType delivery, string? root = null)
    {
        if (string.IsNullOrEmpty(name))
            handleError("CommonServerRequest:  inCorePhpName == null!", false);
        else if (delivery == DeliveryType.Guaranteed || QueuedRequests.Contains(name))
            return Enqueue(form, name, delivery);
        else if (!ServerIsOffline)
            SendServerRequest(form, name, eventName, DirectAttempts, root);
        else if (name != ErrorReport)
            SendFirstQueuedMessage();
        return null;
    }

    /// <summary>One HTTP post. With no <paramref name="eventName"/> its reply is never read.</summary>
    public void SendServerRequest(URLVariables form, string name, string? eventName, int maxFailedAttempts, string? root = null) =>
        Post(form, name, eventName, maxFailedAttempts, root);

    void Post(URLVariables form, string name, string? eventName, int maxFailedAttempts, string? root = null, Action<Fate>? ended = null)
    {
        var loader = URLLoader.Make($"{root ?? RootURL}{name}.php", maxFailedAttempts, 30f, 91f, form.wwwForm);
        loader.LoadFailedEvent += (_, _) =>
        {
            ServerIsOffline = true;
            ended?.Invoke(Fate.Lost);
        };
        loader.LoadSucceededEvent += (_, _) =>
        {
            var fate = eventName is null ? Fate.Delivered : Common_CompleteHandler(eventName, loader.www!);
            ended?.Invoke(fate);
        };
        loader.Load();

        if (name != ErrorReport)
            (_previousMessageSent, _lastMessageSent) = (_lastMessageSent, $"{root}{name}.php?{form}");
    }

    void RaiseChange() => ChangeEvent?.Invoke(this, EventArgs.Empty);
}
