/*
 * Fills in an unlock popup and, on closing, opens the pond with the decoration. One of the public
 * setup methods must return true before the popup is shown, and needs the layout built, since
 * TrySetup writes to the picture and labels. CloseButtonHandler then acts on the _decorationTid
 * and _setupForUnlockMyPond stored there.
 */
namespace Pellumar.Game.MyPond;

/// <summary>Announces that the personal pond has opened, or a new decoration for it, and leads there with that decoration in hand.</summary>
public sealed partial class PopupUnlockMyPond : PopupBaseClass
{
    int _decorationTid = -1;
    bool _setupForUnlockMyPond;

    /// <summary>False while the personal pond is still locked: then the popup must not be shown.</summary>
    public bool TrySetupForUnlockMyPond() =>
        TrySetup(GameClass.Obj.FirstFreeDecoTid, Loc.T("You have now unlocked 'My Pond'", "IDS_UNLOCKED_MY_POND"), unlocksPond: true);

    /// <inheritdoc cref="TrySetupForUnlockMyPond"/>
    public bool TrySetupForUnlockDecoration(int inTid) =>
        TrySetup(inTid, Loc.T("You have unlocked a new decoration.", "IDS_UNLOCKED_NEW_DECORATION"), unlocksPond: false);

    public override void Initialise()
    {
        _continueButton.RippleEndEvent = CloseButtonHandler;
        base.Initialise();
    }

    public override void CloseButtonHandler()
    {
        var game = GameClass.Obj;
        // Decided before the owned count is raised, because the steps after the navigation depend
        // on it too. A first decoration already owned is not granted again.
        bool claims = _setupForUnlockMyPond && !game.OwnsFirstFreeDeco;
        if (claims)
        {
            game.GameData.CurrentSession.AddAction("CLAIM_FIRST_DECORATION");
            game.GameData.IncrementDecorationOwned(_decorationTid);
        }

        var pond = GameController.GetScreen<ScreenVaelPondClass>();
        pond.SetContext(null, _decorationTid, null, null);
        Navigator.PushScreen(pond);
        Navigator.RewriteStack(typeof(ScreenMainMenuClass), typeof(ScreenShopClass), typeof(ScreenShopDecorationClass), typeof(ScreenVaelPondClass));
        if (!claims)
            return;

        // Only a newly claimed decoration is placed and saved here; otherwise the pond just
        // receives the tid through SetContext.
        ScreenVaelPondClass.AddNewPlacedDecorationToGameData();
        PondLayoutSaver.Save();
        game.CommunicationsTickHandler();
    }

    /// <summary>
    /// When the pond is locked only _decorationTid changes; the texts, picture and flag keep their
    /// earlier values.
    /// </summary>
    bool TrySetup(int tid, string subtitle, bool unlocksPond)
    {
        _decorationTid = tid;
        if (!GameClass.Obj.IsVaelPondAccessible)
            return false;

        _picture.Show(tid);
        _nameText.Text = VaelPondDecorationManagerClass.DisplayName(tid);
        _subtitle!.Text = subtitle;
        _setupForUnlockMyPond = unlocksPond;
        return true;
    }
}
