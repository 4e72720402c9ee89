/*
 * Gives popups that show a server list their common course: ask, wait, then show rows or an error.
 * Each time the popup becomes active, SetActive clears the old rows and sends the subclass's
 * Request; Answered has MakeRows turn a good answer into nodes. ShowRows is the one place that
 * replaces rows and status text, so the two stay in step.
 */
namespace Pellumar.Game.Social;

/// <summary>A list that the server keeps for a player who is signed in to awards and the leaderboard.</summary>
public abstract class PopupServiceViewClass : PopupBaseClass
{
    Node _rows = null!;
    ScrollView _view = null!;
    Label _status = null!;

    protected abstract string Title { get; }
    protected abstract string Subtitle { get; }
    protected abstract string Request { get; }

    public override void SetActive(bool inActive, Mode inMode)
    {
        base.SetActive(inActive, inMode);
        if (!inActive)
            return;
        ShowRows([], Loc.T("Waiting for server...", "IDS_WAITING_FOR_SERVER"));
        AccountService.Games.Ask(Request, Answered);
    }

    protected abstract IEnumerable<Node> MakeRows(JsonView answer);

    protected override Node Build() => Sheet(
        PopupHeader(Title),
        Text(Subtitle, Theme.Secondary),
        Scrolling(out _view, Column(8f).As(out _rows)).With(Text(out _status, Theme.Secondary).Stretched(Theme.Margin)));

    void Answered(JsonView answer)
    {
        string result = answer["result"].Text;
        // A signed-out result also disconnects the local service, then falls through to the retry
        // message below.
        if (result == AccountService.SignedOut)
            GameServicesClass.Disconnect();
        if (result == AccountService.Ok)
            ShowRows(MakeRows(answer), "");
        else
            ShowRows([], SocialAlerts.ConnectionRetry);
    }

    void ShowRows(IEnumerable<Node> rows, string status)
    {
        // ToArray takes a copy, because destroying nodes while walking the live collection could
        // disturb the walk.
        foreach (var old in _rows.Children.ToArray())
            old.Hidden().Destroy();
        _rows.With([.. rows]);
        _view.Offset = 0f;
        _status.Text = status;
    }
}
