/*
 * Handles the claim of a finished daily quest. A tap adds the claim to the current session, gives
 * the reward at once, tells the player and marks the panel as claimed. The remembered session lets
 * IsClaimUnderWay recognise a claim that is still queued or sent when the next server data
 * arrives.
 */
namespace Pellumar.Game.Social;

public sealed partial class ChallengeDisplayPanel
{
    static bool _forceCommsTickOnHide;

    string? _claimAction;
    PondSessionClass? _claimSession;

    static GameDataClass Record => GameClass.Obj.GameData;

    // Until the server has acknowledged the claim, its answers still show the reward as waiting, and would offer it twice.
    bool IsClaimUnderWay =>
        _claimSession is { } session && (Record.SessionQueue?.Contains(session) == true || Record.SentSessionQueue?.Contains(session) == true);

    public void OnClaimButtonClicked(string inQuestString, JsonView inRewardsJson)
    {
        _claimAction = "CLAIMTASK|" + inQuestString;
        _claimSession = Record.CurrentSession;
        _claimSession.AddAction(_claimAction);
        _forceCommsTickOnHide = true;
        Record.GiveRewardsJson(inRewardsJson);

        // Pearls win when both are given.
        string? amount = inRewardsJson.Has("pearls") ? Amounts.Pearls(inRewardsJson["pearls"].AsInt)
            : inRewardsJson.Has("essence") ? Amounts.Essence(inRewardsJson["essence"].AsInt)
            : null;
        if (amount is not null)
        {
            AlertManager.ShowAlertOk(
                Amounts.Rewarded(amount), Loc.T("Daily Quest Reward", "IDS_DAILY_CHALLENGE_REWARD"), AlertClass.Type.ALERT_SUCCESS);
        }
        else
        {
            // The reward has been handed over by now, so a kind without a text here lacks only its
            // message, and the panel still turns to CLAIMED.
            GameClass.HandleError("Unhandled daily quest reward " + inRewardsJson, true);
        }

        UpdateClaimStatus(ClaimStatus.CLAIMED);
    }

    protected override void OnDisabled()
    {
        if (!_forceCommsTickOnHide)
            return;

        _forceCommsTickOnHide = false;
        // The tick is called only if the open session still holds this very action text.
        if (_claimAction is not null && Record.ExistingOpenSession?.IsActionAlreadyAdded(_claimAction) == true)
            GameClass.Obj.CommunicationsTickHandler();
        _claimAction = null;
    }
}
