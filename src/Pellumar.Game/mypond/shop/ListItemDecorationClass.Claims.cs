/*
 * Asks the server about claimable decorations and applies the answer to the rows. A tap on a
 * pending row sends the check, whose result reaches a static callback that raises
 * OnReceivedClaimResult for the rows that RunTimeReset subscribed. A row listed as claimable is
 * left alone unless it was the one tapped, and the others are dimmed and their tids remembered.
 * The remembered tids are static because rows are reused, and GetLockStatus reads them for
 * whichever row shows the decoration next.
 */
using static Pellumar.Game.MyPond.VPDecorationDataKeys;
using ClaimResult = Pellumar.Game.Shell.GameClass.CheckPellumarOneDataResult;

namespace Pellumar.Game.MyPond;

// Decorations that are earned in the first game of the series. One answer of the server settles every row that waits for one.
public sealed partial class ListItemDecorationClass
{
    /// <summary>
    /// Lasts until the game's statics are reset, after which the decorations count as pending
    /// again.
    /// </summary>
    static readonly HashSet<int> _rejectedClaimTids = [];

    static ListItemDecorationClass() => GameStatics.OnReset(() =>
    {
        _rejectedClaimTids.Clear();
        OnReceivedClaimResult = null;
    });

    public delegate void ClaimResultReceivedHandler(ClaimResult inResult);

    static event ClaimResultReceivedHandler? OnReceivedClaimResult;

    static void CheckPellumarOneDataCompleteCallback(ClaimResult inResult)
    {
        // The alert is raised here and not in the rows, so it appears once however many rows are
        // listening.
        if (inResult.Status == GameClass.ResultStatus.OK_NO_ACCOUNT_MATCHING_IDS)
        {
            AlertManager.ShowAlertOk(
                Loc.T("We did not find any matching games from the original Pellumar", "IDS_NO_MATCHING_ACCOUNT_BODY"),
                Loc.T("No Games Found", "IDS_RESTORE_POPUP_NO_GAMES"),
                AlertClass.Type.ALERT_INFO);
        }
        OnReceivedClaimResult?.Invoke(inResult);
    }

    void ClaimReceivedHandler(ClaimResult inResult)
    {
        // A row that another tab left empty.
        if (Data is null)
            return;

        bool isAnswered = inResult.Status == GameClass.ResultStatus.OK;
        // Only the tapped row may speak up; otherwise one answer would open a message for each
        // waiting row.
        bool wasTapped = isAnswered && inResult.TidPlayerTriedToClaim == Tid;
        if (isAnswered && inResult.ClaimableTids.Contains(Tid))
        {
            if (wasTapped)
                AnnounceClaim();
            return;
        }

        if (wasTapped)
        {
            AlertManager.ShowAlertOk(
                Loc.T("It seems like you have not achieved the required award in the original Pellumar.", "IDS_NO_AWARD_FOUND_BODY"),
                Loc.T("No award found", "IDS_NO_AWARD_FOUND_HEADER"),
                AlertClass.Type.ALERT_INFO);
        }
        // With no matching account wasTapped is false, so the player sees just the callback's
        // alert, but the row is still rejected.
        SetToNonInteractable();
        _rejectedClaimTids.Add(Tid);
    }

    void AnnounceClaim()
    {
        // Redraws the row from the record and detaches it from the event. The Invoke in progress
        // is not disturbed, since it goes through the delegate list it started with.
        RunTimeReset();
        var popup = GameController.GetPopup<PopupUnlockMyPond>();
        if (popup.TrySetupForUnlockDecoration(Tid))
            popup.Show();
    }

    void SetToNonInteractable() => SetInteractable(false);

    string ClaimDescription()
    {
        if (Entry.Has(CLAIMABLE_DESC))
            return Loc.T(Entry[CLAIMABLE_DESC].Text, Entry[CLAIMABLE_DESC_IDS].Text);

        // GetLockStatus looks only for CLAIMABLE_DESC_IDS, so an entry that lacks the text itself
        // can get this far.
        GameClass.HandleError($"Missing key {CLAIMABLE_DESC} for decoration {Tid}", true);
        return "???";
    }
}
