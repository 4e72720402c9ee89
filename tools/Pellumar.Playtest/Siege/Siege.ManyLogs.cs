namespace Pellumar.Playtest;

/// <summary>What many started machines can add to the log at once.</summary>
sealed partial class Siege
{
    /// <summary>What the log may grow by in a minute, however many machines there are.</summary>
    const int MostLoggedInAMinute = 100_000;

    /// <summary>Each machine sends a tick that must reset it and an error report as long as the game sends, all at once.</summary>
    async Task ManyMachinesLog(List<WireGame> machines)
    {
        string report = "v=2.3.10, a fault that every machine reports " + new string('x', 1000);
        long before = logged();
        await Task.WhenAll(machines.Select(machine => Task.Run(async () =>
        {
            var form = machine.TickForm(new WireSession(null));
            form["var4"] = "[{\"class PondSessionClass\": ";
            await machine.Post("CommunicationsTick.php", form);
            await machine.AskDirectly("ReportError", ("var5", report));
        })));
        await Task.Delay(TimeSpan.FromSeconds(1));
        int added = (int)(logged() - before);

        Note("many machines' lines", $"{machines.Count} machines each sent a tick that reset them and an error report; the log grew by {added / 1024} KB",
            ("log_many_machines", machines.Count), ("log_many_machines_bytes", added));
        Hold(added <= MostLoggedInAMinute, "many machines filled the log beyond its minute's bound");
    }
}
