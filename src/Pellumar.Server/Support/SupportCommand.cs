/*
 * Builds the "support" command, which lists conversations by itself and replies to a player
 * through its "answer" subcommand. Both actions hand Run a function from a Transaction to the
 * lines to print. Run opens the store in the data folder, has the store run that function, and
 * prints the lines once it has finished.
 */
using System.CommandLine;

namespace Pellumar.Server;

/// <summary>Reads and answers support messages. It can run beside a server that uses the same database.</summary>
static class SupportCommand
{
    public static Command Create(Option<string> data, TimeProvider clock)
    {
        var uid = new Argument<string>("uid") { Description = "The player, as the list shows it." };
        var text = new Argument<string>("text") { Description = "The answer." };
        var answer = new Command("answer", "Answers a player.") { uid, text };
        // An unknown uid makes SupportDesk.Answer return false, which becomes an exception inside
        // the work instead of a line of output.
        answer.SetAction(given => Run(given, data, store =>
            SupportDesk.Answer(store, given.GetRequiredValue(uid), given.GetRequiredValue(text), (int)clock.GetUtcNow().ToUnixTimeSeconds())
                ? ["Answered. The player's game will show it within a minute of play."]
                : throw new ServerStartException($"There is no player {given.GetRequiredValue(uid)}.")));

        var support = new Command("support", "Lists the support conversations, the latest last.") { answer };
        // The spread runs the lazy Conversations to its end here, while the transaction it queries
        // is still in use.
        support.SetAction(given => Run(given, data, store => [.. Conversations(store).DefaultIfEmpty("Nobody has written.")]));
        return support;
    }

    static IEnumerable<string> Conversations(Transaction store)
    {
        foreach (string uid in store.SupportCorrespondents())
        {
            var messages = store.SupportMessages(uid);
            // The uid comes from the message rows themselves, so the list has a last element;
            // being oldest first, that element shows who wrote last.
            yield return $"{uid} ({store.ReadAccount(uid)?.Nickname ?? "no nickname"}){(messages[^1].FromStaff ? "" : " awaits an answer")}";
            foreach (var message in messages)
            {
                string who = message.FromStaff ? "support" : "player";
                // Printable turns each control character into a space, so "a\nb" prints as "a b"
                // and a message keeps to one line.
                yield return $"  {DateTimeOffset.FromUnixTimeSeconds(message.Created):u} {who}: {SupportDesk.Printable(message.Text)}";
            }
        }
    }

    static Task<int> Run(ParseResult given, Option<string> data, Func<Transaction, List<string>> work) =>
        ServerCommand.Reporting(given, async () =>
        {
            string folder = given.GetRequiredValue(data);
            if (!File.Exists(Path.Combine(folder, Store.FileName)))
            {
                throw new ServerStartException($"There is no database in {folder}.");
            }

            using var store = Store.Open(folder);
            (await store.RunAsync(work)).ForEach(given.InvocationConfiguration.Output.WriteLine);
            return 0;
        });
}
