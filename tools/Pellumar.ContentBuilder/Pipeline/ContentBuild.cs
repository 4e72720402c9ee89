/*
 * Checks the sources, then writes bundles, manifest, server files and news through one output
 * folder, which skips whatever has an unchanged key. Costly assets come from the shared cache,
 * filled in parallel before the bundles are assembled one after another. The order of steps
 * matters: the server's version table reads finished bundles back from the output, and the closing
 * step deletes files of the last build that no step has put.
 */
using System.Collections.Concurrent;
using System.Text;
using Pellumar.ContentBuilder.Translations;
using Pellumar.Engine;
using Pellumar.Rules;

namespace Pellumar.ContentBuilder;

/// <summary>Turns the sources into the folder that ships beside the game and the server.</summary>
public sealed class ContentBuild(ContentSources sources, AssetCache cache, string outputFolder)
{
    const string LocalFolder = $"{ContentFolder.BundlesFolder}/{ContentFolder.PlatformFolder}";
    const string ServerFolder = "CDN";

    readonly OutputFolder _output = new(outputFolder);
    /// <summary>
    /// A lookup yields an empty sequence for an unknown bundle, so standard bundles without assets
    /// can still be written.
    /// </summary>
    readonly ILookup<string, Recipe> _recipes = sources.Recipes.ToLookup(recipe => recipe.Asset.Bundle);

    public void Run(IEnumerable<ContentCheck> checks)
    {
        // Runs all checks before anything is written, so that one failure reports the problems of
        // every check together.
        var problems = checks.SelectMany(check => ContentException.Blame(check.GetType().Name, () => check.Problems(sources).ToList())).ToList();
        if (problems.Count > 0)
            throw new ContentException(string.Join('\n', problems));

        var plans = BundlePlan.All(_recipes.Select(bundle => bundle.Key)).ToList();
        WriteBundles(plans);
        WritePlatformManifest(plans.Where(plan => !plan.IsServed));
        var languages = LanguageSource.ReadAll(sources);
        WriteServerFolder(plans.Where(plan => plan.IsServed), languages);
        WriteServedFiles();
        WriteNews(languages);
        _output.Finish();
    }

    /// <summary>
    /// Relative to the server folder, because the version table lists the bundle under this path.
    /// </summary>
    static string ServerPath(BundlePlan plan) => $"bundles/{plan.FileName}";

    static string OutputPath(BundlePlan plan) => plan.IsServed ? $"{ServerFolder}/{ServerPath(plan)}" : $"{LocalFolder}/{plan.FileName}";

    void WriteBundles(List<BundlePlan> plans)
    {
        // The key covers each asset's name, content and pixel size in order, so a renamed asset
        // also makes its bundle stale.
        var keys = plans.ToDictionary(plan => plan, plan => Digest.Of(
            _recipes[plan.Bundle].Select(recipe => recipe.Asset.Name + AssetCache.KeyOf(recipe, plan.Density))));
        // Assets of bundles that are already current are left out. Variants with the same cache
        // key become one job, so two threads do not make the same asset.
        var wanted = plans
            .Where(plan => !_output.IsCurrent(OutputPath(plan), keys[plan]))
            .SelectMany(plan => _recipes[plan.Bundle].Select(recipe => (Recipe: recipe, plan.Density)))
            .DistinctBy(job => AssetCache.KeyOf(job.Recipe, job.Density));

        // One at a time, since a tune takes a thousand times as long as an icon.
        var jobs = Partitioner.Create(wanted, EnumerablePartitionerOptions.NoBuffering);
        // The results are dropped here; the point is to fill the cache, from which the loop below
        // fetches again.
        Parallel.ForEach(jobs, new ParallelOptions { MaxDegreeOfParallelism = Environment.ProcessorCount }, job => cache.Fetch(job.Recipe, job.Density));

        foreach (var plan in plans)
        {
            // The delegate runs only if the key or file is out of date, so a current bundle costs
            // no fetches.
            _output.Put(OutputPath(plan), keys[plan], () => BundleFile.Write(plan.FileName, _recipes[plan.Bundle].Select(
                recipe => (recipe.Asset.Name, cache.Fetch(recipe, plan.Density), AssetCache.Measure(recipe, plan.Density)))));
        }
    }

    /// <summary>
    /// Data goes out unchanged under its own path. A picture becomes two files: served/banner.svg
    /// gives served/banner.1x.jpg and served/banner.2x.jpg.
    /// </summary>
    void WriteServedFiles()
    {
        foreach (var recipe in sources.Served)
        {
            if (recipe.Asset is DataAsset plain)
            {
                _output.Put(plain.Name, plain.Make());
                continue;
            }
            foreach (var (variant, density) in new[] { ("1x", BundlePlan.LowDensity), ("2x", BundlePlan.FullDensity) })
                _output.Put($"{recipe.Asset.Name}.{variant}.jpg", AssetCache.KeyOf(recipe, density), () => cache.Fetch(recipe, density));
        }
    }

    /// <summary>
    /// Writes one filled page per language, English included, or nothing if the content has no news
    /// page.
    /// </summary>
    void WriteNews(List<LanguageSource> languages)
    {
        string page = Path.Combine(sources.Folder, TextsInData.NewsPage);
        foreach (var source in File.Exists(page) ? languages : [])
            _output.Put($"served/{Languages.NewsPath(source.Language)}", source.Fill(File.ReadAllText(page)));
    }

    void WritePlatformManifest(IEnumerable<BundlePlan> local)
    {
        // The names serve as both content and key, so the manifest is rewritten when the list of
        // local bundles changes, not when a bundle's content does.
        string names = string.Join('\n', local.Select(plan => plan.FileName));
        _output.Put($"{LocalFolder}/{ContentFolder.PlatformFolder}", Digest.Of(names), () =>
            BundleFile.Write(ContentFolder.PlatformFolder, [("AssetBundleManifest", Encoding.UTF8.GetBytes(names), null)]));
    }

    /// <summary>
    /// Everything published here must also enter the version table, which is therefore written
    /// last. English gets no language file.
    /// </summary>
    void WriteServerFolder(IEnumerable<BundlePlan> served, List<LanguageSource> languages)
    {
        var table = new VersionLookup();
        foreach (string file in sources.Files("data"))
            Publish(sources.Relative("", file), File.ReadAllBytes(file));
        foreach (var source in languages.Where(source => source.Language != Languages.English))
            Publish($"lang/{Languages.FileName(source.Language)}", source.ToGameFile());
        // Reads from disk because a current bundle was skipped and its bytes were never built in
        // this run. WriteBundles must have run before.
        foreach (var plan in served)
            table.Add(ServerPath(plan), _output.Read(OutputPath(plan)));
        _output.Put($"{ServerFolder}/{VersionLookup.FilePath}", table.ToBytes());

        // Hands the same bytes to the output and the table, so the two cannot disagree.
        void Publish(string path, byte[] bytes)
        {
            _output.Put($"{ServerFolder}/{path}", bytes);
            table.Add(path, bytes);
        }
    }
}
