/*
 * Draws one row of the list of restorable games and carries the player from its button to the
 * restore itself. Make builds the nodes and binds them to a new row, Initialise hooks the button,
 * and RunTimeReset fills the labels from the record in _data. The end of the button's ripple leads
 * to ListItemTriggeredHandler, which asks for confirmation, and a Yes to RestoreDataHandler, which
 * hands the record's Uid to GameClass.
 */
using Kind = Pellumar.Game.Ui.AlertClass.Type;

namespace Pellumar.Game.Social;

public sealed class ListItemAccountClass : ListItemBaseClass
{
    RipplingButtonClass _restoreButton = null!;
    Label _lastPlayedText = null!;
    Label _pearlsText = null!;
    Label _dragonPointsText = null!;

    public static Node Make()
    {
        // The row must exist before its nodes, since the out arguments below write straight into
        // its fields; With(row) then attaches it to the finished node.
        var row = new ListItemAccountClass();
        return Row(
            Icon("Icon-SaveData", 64f),
            Column(
                Theme.SmallGap,
                Row(
                    Theme.SmallGap,
                    Icon("dragon-point", 30f),
                    Text(out row._dragonPointsText, Theme.Heading).OneLine().Literal().Shrinking(),
                    Space(Theme.SmallGap),
                    Icon("pearl", 30f),
                    Text(out row._pearlsText, Theme.Heading).OneLine().Literal().Shrinking()).Aligned(Alignment.Left),
                Text(out row._lastPlayedText, Theme.Caption).Aligned(Alignment.Left)).Flexible(),
            QuietButton(out row._restoreButton, Loc.T("Restore", "IDS_RESTORE")).Named("RestoreGameButton"))
            .Named("AccountRow").Padded(new Padding(14f, 0f)).Sized(0f, 100f).On(PlateStyle.Panel).With(row);
    }

    public override void Initialise()
    {
        base.Initialise();
        _restoreButton.RippleEndEvent = ListItemTriggeredHandler;
    }

    public override void RunTimeReset()
    {
        // With no record, or one of another type, the labels keep the texts they had.
        if (_data is not ListItemDataAccountClass game)
            return;
        string duration = Common.DelayToString(game.LastPlayedFromNowInSeconds);
        _lastPlayedText.Text = Loc.T($"Last played {duration} ago.", "IDS_LAST_PLAYED", duration);
        _pearlsText.Text = game.PremiumCurrency;
        _dragonPointsText.Text = game.DragonPoints;
    }

    /// <summary>
    /// The amounts are read back from the labels, so the question repeats what the row shows;
    /// RunTimeReset must have filled them first.
    /// </summary>
    public void ListItemTriggeredHandler() => AlertManager.ShowAlertYesNo(
        Loc.T("Dragon Points", "IDS_DRAGON_POINTS") + $": {_dragonPointsText.Text}\n"
            + Loc.T("Pearls", "IDS_PEARLS_LABEL") + $": {_pearlsText.Text}\n{_lastPlayedText.Text}",
        Loc.T("Restore this game?", "IDS_CONFIRM_GAME_RESTORE"), Kind.ALERT_WARNING, RestoreDataHandler);

    public void RestoreDataHandler()
    {
        if (_data is ListItemDataAccountClass game)
            GameClass.Obj.RestoreAccount(game.Uid);
    }
}
