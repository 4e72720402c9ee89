using System.CommandLine;
using System.Text.RegularExpressions;

namespace Pellumar.Desktop;

/// <summary>The options that the game and the workbench have in common.</summary>
public static partial class LaunchOptions
{
    public static readonly Option<string?> Profile = new("--profile")
    {
        HelpName = "DIR",
        Description = "The folder that holds this player's game.",
    };

    public static readonly Option<Uri?> Server = new("--server")
    {
        HelpName = "URL",
        Description = "Join this server instead of running one inside the game.",
        CustomParser = result => ParseServer(result.Tokens[0].Value, result.AddError),
    };

    public static readonly Option<string?> Locale = new("--locale")
    {
        HelpName = "TAG",
        Description = "The language to play in, such as de, ja or zh-Hant.",
        CustomParser = result => ParseLocale(result.Tokens[0].Value, result.AddError),
    };

    /// <summary>Runs a command. A bad option or a <see cref="StartFailure"/> becomes one line and a non-zero exit code.</summary>
    /// <param name="tell">Says why; with none, the line goes to the standard error.</param>
    public static int Run(Command command, string[] args, Action<StartFailure>? tell = null)
    {
        var parsed = command.Parse(args);
        try
        {
            if (parsed.Errors is [var error, ..])
                throw new StartFailure($"{error.Message} Try --help.");
            return parsed.Invoke(new InvocationConfiguration { EnableDefaultExceptionHandler = false, ProcessTerminationTimeout = null });
        }
        catch (StartFailure failure)
        {
            (tell ?? (failure => Console.Error.WriteLine(failure.Message)))(failure);
            return 2;
        }
    }

    // The system's own tag may be anything, and reads as English when it names no language; one that the player typed is checked.
    static string ParseLocale(string text, Action<string> refuse)
    {
        if (!LanguageTag().IsMatch(text))
            refuse($"'{text}' is not a language tag such as de, ja or zh-Hant.");
        return text;
    }

    [GeneratedRegex(@"^[A-Za-z]{2,3}([-_]#?[A-Za-z0-9]{2,8})*([.@][\w-]+)*$")]
    private static partial Regex LanguageTag();

    static Uri? ParseServer(string text, Action<string> refuse)
    {
        if (!Uri.TryCreate(text.TrimEnd('/') + "/", UriKind.Absolute, out var url) || url.Scheme is not ("http" or "https"))
            refuse($"'{text}' is not a server address such as https://pond.example.org.");
        else if (!LaunchSettings.IsSafeAddress(url.AbsoluteUri))
            refuse("A server on another machine needs https, since plain http would show the key to your account.");
        return url;
    }
}
