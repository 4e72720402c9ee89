/*
 * Keeps one connection state for all header boxes and lets each box show it. The server's change
 * event updates _state, and ShowConnection, run from OnFrame, swaps plus sign and icon to match.
 */
using Communications = Pellumar.Game.Server.ServerInterfaceClass.Communications;

namespace Pellumar.Game.Ui;

// While the server is out of reach nothing can be bought, so a connection icon takes the plus sign's place.
public abstract partial class HeaderCurrencyBaseClass
{
    const float LeastRefreshingSeconds = 1.2f;

    static Communications _state;
    static Routine? _delayedStatusUpdate;
    static bool _followsConnection;

    HeaderWifiIconClass? _wifiIcon;

    static HeaderCurrencyBaseClass() =>
        GameStatics.OnReset(() => (_state, _delayedStatusUpdate, _followsConnection) = (Communications.Invalid, null, false));

    static void ConnectionStateChangeHandler(object? sender, EventArgs args)
    {
        // While the delay runs, changes are ignored so that the refresh icon stays up for at least
        // 1.2 seconds; the callback then reads the state anew.
        if (_delayedStatusUpdate is not null)
            return;

        var actual = GameClass.Obj.ServerPhp.ConnectionState;
        if (actual != Communications.Refreshing)
            _state = actual;
        else if (_state == Communications.Off)
        {
            _state = Communications.Refreshing;
            _delayedStatusUpdate = DelayedCallUtility.DelayCall(LeastRefreshingSeconds, () =>
            {
                // Cleared first, or the guard at the top would turn this call away.
                _delayedStatusUpdate = null;
                ConnectionStateChangeHandler(null, EventArgs.Empty);
            });
        }
        else if (_state == Communications.On && !GameClass.Obj.InternetReachable)
            _state = Communications.Off;
    }

    void FollowConnection()
    {
        if (_state == Communications.Invalid)
            _state = Communications.On;
        _wifiIcon?.Initialise();
        if (_plusButton is null || _followsConnection)
            return;
        // The handler is static, so one subscription serves every box.
        _followsConnection = true;
        GameClass.Obj.ServerPhp.ChangeEvent += ConnectionStateChangeHandler;
    }

    void ShowConnection()
    {
        if (_plusButton is null || _wifiIcon is null || _state == Communications.Invalid)
            return;
        // The plus sign's Enabled flag also counts, so a box made display-only keeps it hidden
        // while online.
        _plusButton.Node.SetActiveIfDifferent(_state == Communications.On && _plusButton.Enabled);
        _wifiIcon.Node.SetActiveIfDifferent(_state != Communications.On);
        if (_wifiIcon.State != _state)
            _wifiIcon.State = _state;
    }
}
