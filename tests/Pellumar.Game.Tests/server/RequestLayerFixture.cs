using System.Text;

namespace Pellumar.Game.Tests;

/// <summary>A request layer that is online, with the game around it and the server both played by the test.</summary>
public abstract class RequestLayerFixture : IServerClient, IDisposable
{
    protected RequestLayerFixture()
    {
        GameStatics.Reset();
        Layer = new ServerInterfaceClass(HandleError, (_, _) => { }, this) { ServerIsOffline = false };
        Layer.SetPlayerInfo("ndevice", "device", "desktop");
    }

    public int ServerTimeNow => 1_000;
    public bool IsPondCreated { get; set; } = true;
    public bool InternetReachable => true;

    protected HeadlessHost Host { get; } = new();
    protected ServerInterfaceClass Layer { get; }
    protected List<WebCall> Calls => Host.Web.Calls;

    /// <summary>What the layer told the game: "crash", "silent", "reset" or "update".</summary>
    protected List<string> Told { get; } = [];

    public void ServerResettingClient() => Reset("reset");

    public void ShowClientNeedsToBeUpdated() => Told.Add("update");

    public void Dispose()
    {
        Host.Dispose();
        GC.SuppressFinalize(this);
    }

    protected static string Body(WebCall call) => Encoding.UTF8.GetString(call.Form!);

    protected static string? Field(WebCall call, string key) => new URLVariables(Body(call)).getSingleValue(key);

    protected QueuedServerMessageClass Tick(string data) => Layer.CommunicationsTick(data, ServerInterfaceClass.DeliveryType.Normal, 0);

    protected void Run(double seconds)
    {
        for (int frame = 0; frame < seconds * 60; frame++)
        {
            Layer.FrameUpdate();
            Host.Step();
        }
    }

    /// <summary>Answers the newest call, once it has had time to leave.</summary>
    protected void Answer(string body, int status = 200)
    {
        Run(1.2);
        Assert.False(Calls[^1].IsDone);
        Calls[^1].Complete(body, status);
        Run(0.2);
    }

    void HandleError(string message, bool silent)
    {
        if (silent)
            Told.Add("silent");
        else
            Reset("crash");
    }

    void Reset(string why)
    {
        Told.Add(why);
        Layer.ResetServerMessageQueue();
    }
}
