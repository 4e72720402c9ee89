using static Pellumar.Game.Server.WWWCacheLoader;

namespace Pellumar.Game.Tests;

public sealed class AssetBundleManagerTests : IDisposable
{
    const string Shop = "qj2_server_shop.2x";

    readonly HeadlessHost _host = new();
    readonly List<string> _reports = [];

    public AssetBundleManagerTests()
    {
        GameStatics.Reset();
        Finish(AssetBundleManager.Initialise((message, silent) => _reports.Add(silent ? message : "not silent")));
    }

    public void Dispose() => _host.Dispose();

    [Fact]
    public void LocalBundlesAreRegisteredWithoutTheirVariant()
    {
        Finish(AssetBundleManager.LoadMultipleAssetBundles([new("absent", "2x"), new("qjassets", "2x"), new("qj2_prefabs", "")]));

        Assert.True(AssetBundleManager.IsAssetBundleLoaded("qj2_prefabs"));
        Assert.NotNull(AssetBundleManager.LoadSprite("qjassets", "pearl"));
        Assert.Null(AssetBundleManager.LoadSprite("qjassets", "no such picture"));
        Assert.False(AssetBundleManager.DoesAssetBundleContainAsset("qjassets.2x", "pearl"));
        Assert.Null(AssetBundleManager.LoadSprite("absent", "pearl"));
        Assert.Equal(["Loading of assetbundle absent failed.", "Could not find asset bundle absent"], _reports);
    }

    [Fact]
    public void TheSpriteDictionaryFinishesEvenWithoutItsBundle()
    {
        Finish(AssetBundleManager.BuildSpriteDictionaryFromBundle("qjassets"));

        Assert.True(AssetBundleManager.FinishedBuildingSpriteDictionary);
        Assert.Equal(["Could not find asset bundle qjassets"], _reports);
    }

    [Theory]
    [InlineData(FileLoadOutcome.SUCCESS, true, FileLoadOutcome.SUCCESS)]
    [InlineData(FileLoadOutcome.SUCCESS, false, FileLoadOutcome.ERROR_UNKNOWN)]
    [InlineData(FileLoadOutcome.ERROR_HASH_MISMATCH, true, FileLoadOutcome.ERROR_HASH_MISMATCH)]
    public void OnlyASoundDownloadIsRegisteredAndOnlyTheFirstRequestHearsOfIt(FileLoadOutcome delivered, bool isBundle, FileLoadOutcome told)
    {
        ListInContentTable(Shop);
        var heard = new List<(FileLoadOutcome, bool)>();
        AssetBundleManager.LoadServerAssetBundle(Shop, 1, (_, bundle, outcome, _) => heard.Add((outcome, bundle is not null)));
        AssetBundleManager.LoadServerAssetBundle(Shop, 1, (_, _, _, _) => Assert.Fail("The second request was answered."));

        AssetBundleManager.OnServerAssetBundleLoaded(Shop, isBundle ? BundleFile.Write(Shop, []) : [1, 2, 3], delivered, "");

        bool usable = told == FileLoadOutcome.SUCCESS;
        Assert.Equal([(told, usable)], heard);
        Assert.Equal(usable, AssetBundleManager.IsAssetBundleLoaded("qj2_server_shop"));
        Assert.Equal(usable, _reports.Count == 0);
    }

    [Fact]
    public void AFailedFileCanBeAskedForAgainFromItsCallbackOrAfterALoadWithoutOne()
    {
        bool answered = false;
        AssetBundleManager.LoadServerAssetBundle(Shop, 1);
        AssetBundleManager.LoadServerAssetBundle(Shop, 1, (_, _, _, _) => AssetBundleManager.LoadServerAssetBundle(Shop, 1, (_, _, _, _) => answered = true));
        Assert.True(answered);
    }

    [Fact]
    public void ANamedTemplateIsBuiltAfreshEachTime()
    {
        var templates = new NamedTemplates([typeof(AssetBundleManagerTests)]);

        Assert.Equal(["Rain", "Snow", "plain"], new[] { "Rain", "Snow", "Mist" }.Select(name => templates.Build("effects", name)!.Name));
        Assert.NotSame(templates.Build("effects", "Mist"), templates.Build("effects", "Mist"));
        Assert.Null(templates.Build("prey", "Rain"));
    }

    [Template("effects", "Rain", "Snow")]
    static Node Weather(string name) => new(name);

    [Template("effects", "Mist")]
    static Node Mist() => new("plain");

    static void ListInContentTable(string file) =>
        ProcessCacheTableData(JsonView.Parse($$"""{ "1.0": { "allPlatforms": { "{{file}}": { "path": "p", "hashValue": "h" } } } }"""));

    void Finish(IEnumerator<Wait> steps)
    {
        var routine = Stage.StartRoutine(steps);
        Assert.True(_host.RunUntil(() => !routine.IsRunning));
    }
}
