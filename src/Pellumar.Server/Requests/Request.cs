namespace Pellumar.Server;

/// <summary>A request from a device that has proved itself, inside its transaction.</summary>
sealed class Request(Form form, Device device, Transaction store, World world)
{
    public Form Form => form;
    public Device Device => device;
    public Transaction Store => store;
    public World World => world;

    public Player Player => field ??= new Player(store.EditAccount(device.Uid)!, world);
    public Account Account => Player.Account;

    /// <summary>
    /// The game is this device's: it was started here last, or restored here. A device that it was restored away from
    /// gets it back only by restoring it again.
    /// </summary>
    public bool Holds => Account.ActiveDevice == device.Id;

    /// <summary>The newest start owns an account. An earlier run, or another device, has an outdated copy of it.</summary>
    public bool IsFromNewestRun => form.Run == device.Run && Holds;

    /// <summary>The run that holds the game has asked for something, so the game is played now, as by a tick: it rests no more.</summary>
    public Request Playing()
    {
        (Account.LastPlayed, Account.Resting) = (Player.Now, false);
        return this;
    }
}
