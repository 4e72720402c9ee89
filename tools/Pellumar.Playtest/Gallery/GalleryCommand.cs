/*
 * Declares the gallery command, reads its options into PlayOptions and picks the pages to make. A
 * single page is made in this process, while any other number goes to child processes that run
 * this same command for one page each.
 */
using System.CommandLine;

namespace Pellumar.Playtest;

sealed class GalleryCommand : WorkbenchCommand
{
    readonly Argument<string> _folder = new("DIR");
    readonly Option<string[]> _only = new("--only") { HelpName = "NAME", Description = "Only the pages with this in their name." };
    readonly Option<float> _scale = new("--scale") { HelpName = "N", Description = "Pixels to a stage unit.", DefaultValueFactory = _ => 1f };

    public override Command Build()
    {
        var command = new Command("gallery", "Writes a picture of every screen, popup and art sheet, and checks their text.")
        {
            _folder, _only, _scale, LaunchOptions.Locale, Seed,
        };
        command.SetAction(Run);
        return command;
    }

    int Run(ParseResult given)
    {
        string folder = given.GetRequiredValue(_folder);
        var options = new PlayOptions
        {
            Locale = given.GetValue(LaunchOptions.Locale) ?? "en-US",
            Seed = given.GetValue(Seed),
            PictureScale = given.GetValue(_scale),
        };

        var pages = Catalogue.Pick<GalleryPage>(given.GetValue(_only) ?? []);
        // This is also where each child ends up, since its --only holds one class name.
        if (pages is [var page])
            return Attempt(Catalogue.NameOf(page), () => page.Make(folder, options));

        // By class name: a sheet and a tour can share a page name, and would then start each other without end.
        return ChildProcess.RunEach(pages.ConvertAll(each => each.GetType().Name), name =>
            ["gallery", folder, "--only", name, "--locale", options.Locale, "--seed", $"{options.Seed}", "--scale", $"{options.PictureScale}"]);
    }
}
