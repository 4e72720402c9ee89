/*
 * Holds the game's server documents, which read as Missing until they are assigned, and estimates
 * the server's clock without asking the server again.
 */
namespace Pellumar.Game.Shell;

// Pending: the documents, the server clock and the tick.
public sealed partial class GameClass
{
    public static GameClass Obj { get; set; } = null!;

    public GameDataClass GameData { get; } = new();
    public JsonView PondData { get; set; } = JsonView.Missing;
    public JsonView GemsData { get; set; } = JsonView.Missing;
    public JsonView ItemData { get; set; } = JsonView.Missing;
    public JsonView GameServicesData { get; set; } = JsonView.Missing;
    public int ServerTimeAtGameStart { get; set; }
    public float ElapsedTimeInSecondsSinceGameStart => (float)Time.Real;
    /// <summary>
    /// Adds the whole seconds played so far to the server's time at the start: a start of 1000 and
    /// 12.6 elapsed seconds give 1013. The result means nothing until ServerTimeAtGameStart has
    /// been set.
    /// </summary>
    public int ServerTimeNow => ServerTimeAtGameStart + (int)Math.Round(ElapsedTimeInSecondsSinceGameStart);

    public QueuedServerMessageClass? CommunicationsTickHandler() => null;

    public void UpdateLocalNotifications()
    {
    }

    public void AnalyticsTrackFTUE(string inAction, float inValue) => AnalyticsLogClass.LogCustomFTUE("ftue_" + inAction, inValue);

    public ServerInterfaceClass ServerPhp { get; set; } = null!;
    public bool InternetReachable => true;

    public void AskForPlayerFeedback() { }
}
