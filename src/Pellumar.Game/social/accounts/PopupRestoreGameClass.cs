/*
 * Shows the games that the player may restore in place of the one on this device. UpdateDataList
 * parses the server's list into static state, which has to be there before Show chooses the texts
 * and before the fade-in ends and the rows are added. Each row handles its own restore; from here
 * the player can also go to the sign-in popup in restore mode. Communications stop ticking from
 * Show until StartHide.
 */
namespace Pellumar.Game.Social;

/// <summary>The other games that are linked to the player's account; choosing one replaces the game on this device.</summary>
public sealed class PopupRestoreGameClass : PopupBaseClass
{
    const float SecondsPerRow = 0.1f;

    ListCollectionBaseClass _list = null!;
    RipplingButtonClass _differentAccountButton = null!;
    Node _socialLogo = null!;
    Node _gameServicesLogo = null!;
    Node _reminder = null!;
    Node _nothingFound = null!;
    Label _nothingFoundText = null!;

    /// <summary>
    /// The list is static and outlasts the popup, so a reset of the game has to empty it, or the
    /// games of an earlier session would be offered.
    /// </summary>
    static PopupRestoreGameClass() => GameStatics.OnReset(() => (gameDataList, IsOpenElsewhere) = ([], false));

    /// <summary>The most recently played first.</summary>
    public static IReadOnlyList<ListItemDataAccountClass> gameDataList { get; private set; } = [];

    public static bool HasData => gameDataList.Count > 0;

    /// <summary>A game of the list is not shown, since it may still be open on another machine.</summary>
    public static bool IsOpenElsewhere { get; private set; }

    public static void UpdateDataList(string inList)
    {
        // Entries are parted by '~' and empty ones dropped, so an empty string gives an empty
        // list. The sort below is stable, so the reversal decides ties: of two games played
        // equally long ago, the later entry comes first.
        var games = Enumerable.Reverse(inList.Split('~', StringSplitOptions.RemoveEmptyEntries))
            .Select(entry => new ListItemDataAccountClass(entry)).ToList();
        // An entry with the wrong number of fields keeps its default values, is not listed and
        // does not count as open elsewhere. A game played 30 seconds ago and not closed is held
        // back and sets IsOpenElsewhere; one played 900 seconds ago is listed.
        gameDataList = [.. games.Where(game => game.IsListed).OrderBy(game => game.LastPlayedFromNowInSeconds)];
        IsOpenElsewhere = games.Exists(game => game.IsOpenElsewhere);
    }

    public override void Initialise()
    {
        base.Initialise();
        _list.Initialise();
        _differentAccountButton.RippleEndEvent = TriggerPopupAccountSettings;
    }

    public override void Show()
    {
        // StartHide undoes this, so every way of closing the popup has to go through it or
        // communications stay paused.
        GameClass.Obj.CommunicationsPauseTicking();
        _socialLogo.Active = FacebookClass.Obj.Connected;
        _gameServicesLogo.Active = GameServicesClass.Authenticated;
        // With both services connected there is no further one to sign in to, so the reminder
        // about signing out takes the place of the button for a different account.
        _reminder.Active = _socialLogo.Active && _gameServicesLogo.Active;
        _differentAccountButton.Node.Active = !_reminder.Active;
        _nothingFound.Active = !HasData;

        // The player's game is there, only held: they must hear where it is and what to do, not that there is none.
        bool held = !HasData && IsOpenElsewhere;
        _title!.Text = HasData ? Loc.T("Choose a game to restore", "IDS_RESTORE_POPUP_CHOOSE_GAME")
            : held ? Loc.T("Your game is open on another device", "IDS_RESTORE_POPUP_OPEN_ELSEWHERE")
            : Loc.T("No games found", "IDS_RESTORE_POPUP_NO_GAMES");
        // Without a held game the title alone says that nothing was found, and this text stays
        // empty.
        _nothingFoundText.Text = held
            ? Loc.T(
                "To restore it here, close it on that device, then look again. If that device is off or has no connection, look again in five minutes.",
                "IDS_RESTORE_POPUP_OPEN_ELSEWHERE_HINT")
            : "";
        base.Show();
    }

    public override void StartHide()
    {
        GameClass.Obj.CommunicationsResumeTicking();
        base.StartHide();
    }

    public void TriggerPopupAccountSettings()
    {
        // StartHide comes first, so that communications resume before the sign-in popup opens.
        StartHide();
        PopupAccountLoginClass.ShowInRestoreMode();
    }

    protected override void OnFadeInComplete()
    {
        base.OnFadeInComplete();
        _list.SetHeightToNonScrollable();
        // Rows are added only once the popup has faded in, one every 0.1 seconds: five games take
        // about half a second.
        StartRoutine(RefreshListItems(SecondsPerRow));
    }

    protected override Node Build() => Sheet(
        PopupHeader(),
        Row(
            Theme.SmallGap,
            Text(Loc.T("Connected to: ", "IDS_RESTORE_POPUP_CONNECTED_TO"), Theme.Strong).OneLine(),
            Icon("icon-account", 36f).As(out _socialLogo),
            Icon("icon-leaderboard", 36f).As(out _gameServicesLogo)),
        Column(Text(
            out _subtitle, Theme.Secondary,
            Loc.T("Games that are still open on another device are not shown here.", "IDS_RESTORE_POPUP_WARNING")))
            .Padded(new Padding(80f, 0f)),
        ScrollingList(out _list, out _).With(EmptyList.Make("Icon-RestoreData", out _nothingFoundText).As(out _nothingFound)),
        Text(
            Loc.T(
                "Can't find your game? If you have more social accounts, please sign out in Settings screen and login to a different social account.",
                "IDS_RESTORE_POPUP_REMINDER"),
            Theme.Secondary).As(out _reminder),
        QuietButton(out _differentAccountButton, Loc.T("Sign in with a different account", "IDS_RESTORE_POPUP_DIFFERENT_ACCOUNT"))
            .Named("DifferentAccountButton"));

    IEnumerator<Wait> RefreshListItems(float inDelayTime)
    {
        foreach (var (index, game) in gameDataList.Index())
        {
            yield return Wait.Seconds(inDelayTime);
            _list.ShowAt(index, game, TemplateInstantiator.Obj.MakeListItemAccount);
        }
    }
}
