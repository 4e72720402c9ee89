using System.Text;
using static Pellumar.Game.Server.WWWCacheLoader;

namespace Pellumar.Game.Tests;

public sealed class DownloadTests : IDisposable
{
    static readonly byte[] Good = "good"u8.ToArray();

    readonly HeadlessHost _host = new();

    public void Dispose() => _host.Dispose();

    [Theory]
    [InlineData("silence", 1, 30, 91, "maxFails", 30, 1)]
    [InlineData("error", 3, 30, 91, "refused", 4.3, 3)]
    [InlineData("silence", 0, 14, 45, "totalTimeOut", 45, 4)]
    [InlineData("trickle", 0, 14, 45, null, 60, 1)]
    [InlineData("trickle", 2, 14, 45, "maxFails", 28, 2)]
    [InlineData("404", 3, 30, 91, null, 0.1, 1)]
    public void A_loader_retries_and_gives_up_by_its_limits(string line, int attempts, int each, int total, string? error, double seconds, int calls)
    {
        var loader = URLLoader.Make("https://pond.test/a?b", attempts, each, total, makeUrlUnique: true);
        List<string?> reports = [];
        loader.LoadSucceededEvent += (_, _) => reports.Add(null);
        loader.LoadFailedEvent += (_, _) => reports.Add(loader.LastError);
        loader.Load();

        _host.RunUntil(() =>
        {
            var call = _host.Web.Calls[^1];
            call.BytesReceived += line == "trickle" ? 1 : 0;
            if (line == "error")
                call.Fail("refused");
            if (line == "404" || Time.Now > 60)
                call.Complete("", 404);
            return reports.Count > 0;
        }, 100);

        Assert.Equal([error], reports);
        Assert.Equal(seconds, Time.Now, 0.3);
        Assert.Equal(calls, _host.Web.Calls.Count);
        Assert.All(_host.Web.Calls, call => Assert.Matches(@"a\?b&\d{11,}$", call.Url));
        Assert.All(_host.Web.Calls, call => Assert.True(call.IsDone));
    }

    [Theory]
    [InlineData("good", FileLoadOutcome.SUCCESS, 1)]
    [InlineData("torn,good", FileLoadOutcome.SUCCESS, 2)]
    [InlineData("not found", FileLoadOutcome.ERROR_HASH_MISMATCH, 2)]
    [InlineData("", FileLoadOutcome.ERROR_EXCEEDED_MAX_HASH_RETRIES, 30)]
    public void Only_content_with_the_right_hash_is_handed_on_and_replaces_a_damaged_copy(string answers, FileLoadOutcome outcome, int calls)
    {
        TVGCache.WriteIntoTVGCache("a.json", "damaged"u8.ToArray());
        string[] bodies = answers.Split(',');
        _host.Web.Answer = call => call.Complete(bodies[(_host.Web.Calls.Count - 1) % bodies.Length]);
        static string Entry(string path) => $$"""{ "a.json": { "path": "{{path}}", "hashValue": "{{ComputeHash(Good)}}" } }""";
        ProcessCacheTableData(JsonView.Parse($$"""
            { "2.3.11": { "allPlatforms": {{Entry("newer")}} },
              "2.3.10": { "allPlatforms": {{Entry("shared")}}, "androidPlatform": {{Entry("ours")}} },
              "2.3.9": { "androidPlatform": {{Entry("older")}} } }
            """));
        List<(FileLoadOutcome, string?)> results = [];
        void Load(string name) =>
            LoadFromCacheOrDownload(name, (_, bytes, result, _) => results.Add((result, bytes is null ? null : Encoding.UTF8.GetString(bytes))), 3);

        Load("a.json");
        _host.Run(10);

        Assert.Equal([(outcome, outcome == FileLoadOutcome.SUCCESS ? "good" : null)], results);
        Assert.Equal(calls, _host.Web.Calls.Count(call => call.Url.Contains("/CDN/ours?")));

        // A cached file answers at once; an unlisted one fails at once.
        Load("a.json");
        Load("b.json");
        Assert.Equal(outcome == FileLoadOutcome.SUCCESS ? 3 : 2, results.Count);
        Assert.Equal(FileLoadOutcome.ERROR_FAILED_TO_RETRIEVE_URL_AND_HASH, results[^1].Item1);
    }

    [Fact]
    public void The_cache_refuses_names_that_are_not_plain()
    {
        string outside = Path.Combine(_host.Settings.DataFolder, "keep");
        File.WriteAllText(outside, "mine");
        TVGCache.WriteIntoTVGCache("plain", Good);

        foreach (string name in new[] { "../keep", @"..\keep", outside, "C:keep", "..", "", "a\0b" })
        {
            Assert.False(TVGCache.WriteIntoTVGCache(name, Good));
            Assert.Null(TVGCache.GetFileFromCache(name));
            TVGCache.RemoveFileFromCache(name);
        }
        Assert.Equal("mine", File.ReadAllText(outside));
    }

    [Fact]
    public void Files_expire_by_whole_days_since_their_last_use()
    {
        foreach (string name in new[] { "f_read", "f_unused", "f_badStamp" })
            TVGCache.WriteIntoTVGCache(name, Good);
        _host.Store.SetText(TVGCache.GetLastAccessTimeKeyForFilename("f_badStamp"), "yesterday");
        File.WriteAllBytes(Path.Combine(TVGCache.LOCAL_CACHE_PATH, "f_byHand"), Good);

        _host.Clock.Advance(TimeSpan.FromHours(1));
        TVGCache.GetFileFromCache("f_read");
        _host.Clock.Advance(TimeSpan.FromHours(23));
        TVGCache.ClearExpiredFilesInTVGCache(1);
        Assert.Equal(["badStamp", "byHand", "read"], TVGCache.GetCachedFilenamesByPrefix("f_", cutPrefix: true).Order());

        TVGCache.ClearAllFilesInTVGCache();
        Assert.False(Directory.Exists(TVGCache.LOCAL_CACHE_PATH));
        Assert.Empty(_host.Store.Keys);
    }
}
