/*
 * Reads the player's account from the embedded server and sets it against the game's own record.
 * ReadAccount finds the account by the device id in the game's store and passes it to a reader:
 * Describe turns it into JSON, while Settle only asks whether the server still has news for the
 * game. ExpectAgreement settles before it compares, because unsent play would show up as drift.
 * Without an embedded server the read throws a StepFailure.
 */
using System.Text.Json;
using Pellumar.Server;

namespace Pellumar.Playtest;

/// <summary>The embedded server's copy of the record, read from its database in the form of <see cref="GameRecord"/>.</summary>
static class ServerCopy
{
    /// <summary>
    /// After this many ticks Settle returns without complaint, and ExpectAgreement then reports
    /// whatever still differs.
    /// </summary>
    const int MostTicksToSettle = 8;

    /// <summary>"{}" before the account is made.</summary>
    public static string ServerRecord(this Player player) => player.ReadAccount(Describe) ?? "{}";

    /// <summary>One line for each value that differs now, as "Pearls: game's became server's". Unsent play counts as a difference.</summary>
    public static List<string> Drift(this Player player) => JsonDifference.Between(player.Record(), player.ServerRecord());

    /// <summary>Ticks until each side has heard all that the other has to say. The pond should be at rest.</summary>
    public static void Settle(this Player player)
    {
        var game = GameClass.Obj;
        // One tick may not be enough, since the exchange can leave either side with something new
        // to say, so both are looked at again after each.
        for (int tick = 0; tick < MostTicksToSettle; tick++)
        {
            game.CommunicationsTickHandler();
            if (!player.RunUntil(() => !game.ServerPhp.HasUnsentWork, 120))
                throw new StepFailure($"The server is up, but {game.ServerPhp.FirstQueuedMessageEventName ?? "the pond's layout"} stays unsent.");

            // With no SessionQueue the comparison is null == true, which is false, so the game
            // counts as having no more to send.
            bool gameHasMore = game.GameData.SessionQueue?.Exists(session => session.Actions.Count > 0) == true;
            if (!gameHasMore && !player.ReadAccount((account, _) => account.Untold is { Values.Count: > 0 } or { InboxChanged: true }))
                return;
        }
    }

    [Step("expect-agreement", "Ticks until nothing is unsent; then the game's record equals the server's, value by value.")]
    public static void ExpectAgreement(this Player player)
    {
        player.Settle();
        if (player.Drift() is { Count: > 0 } drift)
            throw new StepFailure($"From the game's record to the server's:\n  {string.Join("\n  ", drift)}");
    }

    static T? ReadAccount<T>(this Player player, Func<Account, Transaction, T> read)
    {
        var server = player.Server ?? throw new StepFailure("Only the embedded server's record can be read.");
        string device = player.Store.GetText(PlatformInterfaceClass.IdKey);
        // Blocks until the store has run the read. A device the server does not know gives the
        // default: null for Describe, which ServerRecord turns into "{}", and false for Settle,
        // which then has nothing to wait for.
        return server.Store.RunAsync(store => store.FindDevice(device) is { } found ? read(store.ReadAccount(found.Uid)!, store) : default).Result;
    }

    /// <summary>
    /// Names and sorting follow GameRecord.Record, with koi by Fid, eggs by Egid and decorations by
    /// z; a value added to one record must be added to the other, or they no longer match. The
    /// stored pond layout is read through the game's own decoration class, so that
    /// GameRecord.Describe can serve here as well.
    /// </summary>
    static string Describe(Account account, Transaction store) => JsonSerializer.Serialize(new
    {
        account.Pearls,
        account.Essence,
        account.Awakens,
        account.DragonPoints,
        BoostSpeed = account.SpeedBoosts,
        BoostAgility = account.AgilityBoosts,
        Ascensions = account.Tallies.GetValueOrDefault(AwardStat.Ascensions),
        account.Flags,
        Nickname = account.Nickname ?? "",
        Icon = account.Icon ?? "",
        account.Slots,
        Koi = account.Koi.OrderBy(koi => koi.Data.Fid).Select(Describe),
        Eggs = account.Eggs.Select(egg => egg.Egid).Order(),
        Inbox = account.Inbox.Select(gift => gift.ToString()),
        account.Collection,
        DragonCollection = account.Dragons,
        Awards = account.Awards.Order(),
        DecorationsOwned = account.Decorations.Where(kind => kind.Value > 0).ToDictionary(),
        DecorationsPlaced = VaelPondDecorationDataClass
            .MakeVaelPondDecorationsFromServerData(VaelPondDecorationDataClass.DataVersion, store.PondLayout(account.Uid))
            .OrderBy(placed => placed.z).Select(GameRecord.Describe),
    });

    /// <summary>
    /// Must keep the property names of the koi in GameRecord, since the two are compared.
    /// </summary>
    static object Describe(OwnedKoi koi) => new
    {
        koi.Data.Fid,
        koi.Name,
        koi.Data.Level,
        koi.Data.Xp,
        Look = koi.Data.Look.ToString(),
        Speed = koi.Data.Speed.Value,
        Agility = koi.Data.Agility.Value,
        Intelligence = koi.Data.Intelligence.Value,
        koi.Data.Gems,
        koi.Data.Ascended,
    };
}
