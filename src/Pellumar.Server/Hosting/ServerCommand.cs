/*
 * Turns the command line into ServerOptions and serves until it is told to stop. Main parses the
 * arguments against the command that Create builds, whose action runs ServeAsync inside Reporting.
 * The options are put together within that same call, so a certificate that cannot be loaded ends
 * like any other failure to start: one line on the error output and exit code 1. The support
 * command hangs from the same root and shares its data option.
 */
using System.CommandLine;
using System.Security.Cryptography;
using System.Security.Cryptography.X509Certificates;

namespace Pellumar.Server;

/// <summary>The command line of the stand-alone server.</summary>
static class ServerCommand
{
    static Task<int> Main(string[] args) => Create().Parse(args).InvokeAsync();

    public static Command Create()
    {
        // Recursive lets the subcommands take it too, which is why the same option is handed to
        // SupportCommand.
        var data = new Option<string>("--data") { Description = "The folder that holds the database.", Required = true, Recursive = true };
        var urls = new Option<string>("--urls")
        {
            Description = "The addresses to listen on, joined by ';'.",
            DefaultValueFactory = _ => "http://127.0.0.1:8470",
        };
        var content = new Option<string>("--content")
        {
            Description = "The content folder, if not the one built with the server.",
        };
        var certificate = new Option<string>("--certificate") { Description = "A PEM certificate, for an https address." };
        var key = new Option<string>("--key") { Description = "The certificate's PEM private key, if it is in a file of its own." };
        // Read from a fresh record so that the command's defaults follow those of ServerLimits: 10
        // accounts and 120 requests.
        var defaults = new ServerLimits();
        var accounts = Limit("--accounts-per-address", "New accounts that one address may open in a day", defaults.AccountsPerAddress);
        var requests = Limit("--requests-per-device", "Requests of one device that are taken in a minute", defaults.RequestsPerDevice);

        var root = new RootCommand("Runs a Pellumar 2 server for a group of friends.") { data, urls, content, certificate, key, accounts, requests };
        root.Add(SupportCommand.Create(data, TimeProvider.System));
        // A limit of 0 fails the "> 0" pattern and becomes null, which lifts it, while 5 stays 5.
        // GamesPerDevice has no option here and keeps its default.
        root.SetAction((given, stop) => Reporting(given, () => ServeAsync(given.InvocationConfiguration.Output, stop, new ServerOptions
        {
            DataFolder = given.GetRequiredValue(data),
            ContentFolder = given.GetValue(content) ?? ServerOptions.DefaultContentFolder,
            Urls = given.GetRequiredValue(urls),
            Certificate = given.GetValue(certificate) is { } file ? LoadCertificate(file, given.GetValue(key)) : null,
            Limits = new ServerLimits
            {
                AccountsPerAddress = given.GetValue(accounts) is > 0 and var most ? most : null,
                RequestsPerDevice = given.GetValue(requests) is > 0 and var many ? many : null,
            },
            Logging = log => log
                .AddSimpleConsole(console => console.TimestampFormat = "yyyy-MM-dd HH:mm:ss ")
                .AddFilter("Microsoft", LogLevel.Warning)
                .AddFilter("Microsoft.Extensions.Hosting", LogLevel.None),
        })));
        return root;
    }

    /// <summary>
    /// A null standard is shown as 0, the same number that means no limit when typed. A negative
    /// one is an error of parsing, so the command does not run.
    /// </summary>
    static Option<int> Limit(string name, string description, int? standard) => new(name)
    {
        HelpName = "N",
        Description = description + "; 0 for no limit.",
        DefaultValueFactory = _ => standard ?? 0,
        Validators = { given => { if (given.GetValueOrDefault<int>() < 0) given.AddError($"{name} cannot be below 0."); } },
    };

    /// <summary>Runs a command, turning a failure to start into one line and an exit code.</summary>
    public static async Task<int> Reporting(ParseResult given, Func<Task<int>> command)
    {
        try
        {
            // Awaited inside the try, as a failure that comes later in the task would otherwise
            // pass the catch by. Exceptions of other types go on to the caller.
            return await command();
        }
        catch (Exception e) when (e is ServerStartException or StoreUnavailableException)
        {
            given.InvocationConfiguration.Error.WriteLine(e.Message);
            return 1;
        }
    }

    static async Task<int> ServeAsync(TextWriter output, CancellationToken stop, ServerOptions options)
    {
        // Disposed on the way out, so the requests under way are finished and the database is
        // closed before the exit code is given.
        await using var server = await GameServer.StartAsync(options);
        output.WriteLine($"Serving Pellumar 2 at {server.RootUrl}");
        // Waits without end until the token is cancelled; suppressing the throw makes a stop an
        // ordinary end with code 0 instead of an exception.
        await Task.Delay(Timeout.Infinite, stop).ConfigureAwait(ConfigureAwaitOptions.SuppressThrowing);
        return 0;
    }

    /// <summary>
    /// With no key file, the private key is looked for in the certificate's own file. The caller
    /// owns the certificate returned.
    /// </summary>
    public static X509Certificate2 LoadCertificate(string file, string? keyFile)
    {
        try
        {
            // Windows cannot serve with a key that only lives in memory, which is what a PEM file gives.
            using var pem = X509Certificate2.CreateFromPemFile(file, keyFile);
            // The round trip through PKCS#12, with no password, gives a second certificate that
            // outlives the one disposed of here.
            return X509CertificateLoader.LoadPkcs12(pem.Export(X509ContentType.Pkcs12), null);
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException or CryptographicException or ArgumentException)
        {
            throw new ServerStartException($"Cannot use the certificate {file}: {e.Message}", e);
        }
    }
}
