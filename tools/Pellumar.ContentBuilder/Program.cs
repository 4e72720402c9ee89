/*
 * Parses the command line and runs one of two jobs: building the content folder or drawing a
 * contact sheet. Both go through Run, which checks the source folder, creates the painters, hands
 * the job its ContentSources and turns content faults into error lines and an exit code. Both
 * share one AssetCache, whose count of made files the build reports at the end.
 */
using System.CommandLine;
using System.Globalization;
using Pellumar.ContentBuilder;

// Painters write numbers into SVG text.
CultureInfo.DefaultThreadCurrentCulture = CultureInfo.InvariantCulture;

var content = new Option<string>("--content") { Description = "The folder of sources.", DefaultValueFactory = _ => "content", Recursive = true };
var cache = new AssetCache(AssetCache.DefaultFolder);

var output = new Argument<string>("folder") { Description = "Where the built content goes." };
var build = new Command("build", "Builds the bundles and the server's content folder.") { output };
build.SetAction(given => Run(given, sources =>
{
    new ContentBuild(sources, cache, given.GetRequiredValue(output)).Run(Every<ContentCheck>());
    Console.WriteLine($"Content: {sources.Recipes.Count()} assets, {cache.MadeCount} files made anew.");
}));

var sheet = new Argument<string>("file") { Description = "The PNG to write." };
var patterns = new Argument<string[]>("assets") { Description = "Names such as pearl, 'gem*' or 'qjpond/*'.", Arity = ArgumentArity.OneOrMore };
var cell = new Option<int>("--cell") { Description = "Pixels for each picture.", DefaultValueFactory = _ => 150 };
var preview = new Command("preview", "Draws a labelled contact sheet.") { sheet, patterns, cell };
preview.SetAction(given => Run(given, sources =>
{
    int count = new ContactSheet(sources, cache, given.GetValue(cell)).Write(given.GetRequiredValue(sheet), given.GetRequiredValue(patterns));
    Console.WriteLine($"{count} pictures in {given.GetValue(sheet)}");
}));

return new RootCommand("Makes the game's content from its sources.") { content, build, preview }.Parse(args).Invoke();

int Run(ParseResult given, Action<ContentSources> job)
{
    try
    {
        string folder = given.GetRequiredValue(content);
        if (!Directory.Exists(folder))
            throw new ContentException($"There is no folder {folder}.");
        job(new ContentSources(folder, Every<Painter>()));
        return 0;
    }
    catch (Exception fault) when (fault.GetBaseException() is ContentException or AggregateException)
    {
        // An aggregate is opened one level, so that each failure is reported. Lines are compared
        // after splitting, so a fault that several assets share is printed once.
        var faults = fault is AggregateException several ? [.. several.InnerExceptions] : new[] { fault };
        foreach (string line in faults.SelectMany(each => each.Message.Split('\n')).Distinct())
            Console.Error.WriteLine($"content : error : {line}");
        return 1;
    }
}

// Finds the concrete subclasses of T in the builder's assembly, so a new painter or check needs no
// registration, only a constructor without parameters. Sorting by name keeps the order independent
// of reflection: MusicPainter comes before SoundEffectPainter, and the abstract SoundPainter is
// left out. Each enumeration makes new instances.
static IEnumerable<T> Every<T>() => typeof(Painter).Assembly.GetTypes()
    .Where(type => !type.IsAbstract && type.IsSubclassOf(typeof(T)))
    .OrderBy(type => type.Name, StringComparer.Ordinal)
    .Select(type => (T)Activator.CreateInstance(type, nonPublic: true)!);
