/*
 * Tests the server from outside, through its command line and its HTTP addresses: refused starts,
 * HTTPS, the file table, pages, news and event pictures. The tests of starting make a second data
 * folder called "other" inside the running server's folder, which leaves that server's own
 * database alone and is deleted with it. The rest ask the server that the base class has started,
 * through Get.
 */
using System.Security.Cryptography;
using System.Security.Cryptography.X509Certificates;
using System.Text.Json;
using System.Text.RegularExpressions;
using Microsoft.Data.Sqlite;

namespace Pellumar.Server.Tests;

public class HostingTests : ServerTest
{
    /// <summary>
    /// Joined as text, so paths are given without a leading slash.
    /// </summary>
    Task<HttpResponseMessage> Get(string path) => Server.Http.GetAsync(Server.Running.RootUrl + path);

    [Theory]
    [InlineData("PRAGMA user_version = 99", "newer version")]
    [InlineData("PRAGMA application_id = 1", "not a Pellumar database")]
    [InlineData("header", "damaged")]
    [InlineData("pages", "damaged")]
    public async Task A_database_that_cannot_be_trusted_stops_the_start_and_is_left_alone(string harm, string message)
    {
        string folder = Path.Combine(Server.Folder, "other");
        string file = Path.Combine(folder, Store.FileName);
        // Creates a sound database first, so that the harm below is the only thing wrong with it.
        Store.Open(folder).Dispose();
        if (harm.StartsWith("PRAGMA"))
        {
            using var sql = new Sql(file, SqliteOpenMode.ReadWrite);
            sql.Run(harm);
        }
        else
        {
            using var stream = File.OpenWrite(file);
            // "header" overwrites the first 4096 bytes, and "pages" the next 4096, which leaves
            // the file's header readable.
            stream.Position = harm == "header" ? 0 : 4096;
            stream.Write(Enumerable.Repeat((byte)0xAB, 4096).ToArray());
        }

        // Taken after the harm, so the last assertion shows that the refused start wrote nothing,
        // not even a repair.
        byte[] before = File.ReadAllBytes(file);
        var (exit, output) = await CommandLine.Run("--data", folder);

        Assert.Equal(1, exit);
        Assert.Contains(message, Assert.Single(output.Trim().Split('\n')));
        Assert.Equal(before, File.ReadAllBytes(file));
    }

    [Theory]
    [InlineData("--urls", "taken", "Cannot listen")]
    [InlineData("--urls", "nonsense", "Cannot listen")]
    [InlineData("--urls", "https://127.0.0.1:0", "Cannot listen")]
    [InlineData("--content", "/nowhere", "Cannot use the content folder")]
    [InlineData("--certificate", "/nowhere.pem", "Cannot use the certificate")]
    public async Task A_bad_option_gives_one_line(string option, string value, string message)
    {
        // The running server's port is known only now, so the test data holds a word in its place.
        value = value == "taken" ? Server.Running.RootUrl.GetLeftPart(UriPartial.Authority) : value;
        var (exit, output) = await CommandLine.Run("--data", Path.Combine(Server.Folder, "other"), option, value);

        Assert.Equal(1, exit);
        Assert.StartsWith(message, Assert.Single(output.Trim().Split('\n')));
    }

    [Fact]
    public async Task With_a_certificate_it_speaks_https()
    {
        using var key = ECDsa.Create();
        using var made = new CertificateRequest("CN=localhost", key, HashAlgorithmName.SHA256)
            .CreateSelfSigned(DateTimeOffset.UtcNow.AddDays(-1), DateTimeOffset.UtcNow.AddDays(1));
        string pem = Path.Combine(Server.Folder, "server.pem");
        // Certificate and private key go into one file, from which LoadCertificate has to read
        // both.
        File.WriteAllText(pem, made.ExportCertificatePem() + "\n" + key.ExportPkcs8PrivateKeyPem());
        using var certificate = ServerCommand.LoadCertificate(pem, null);
        await using var secure = await GameServer.StartAsync(
            new ServerOptions { DataFolder = Path.Combine(Server.Folder, "other"), Urls = "https://127.0.0.1:0", Certificate = certificate });
        // A self-signed certificate fails the usual chain check, so the client accepts the one
        // made here and no other.
        using var http = new HttpClient(new HttpClientHandler { ServerCertificateCustomValidationCallback = (_, seen, _, _) => made.Equals(seen) });

        Assert.Equal("ok_newUser", (await new WireGame(http, secure.RootUrl, "bo").Start()).Result);
    }

    [Fact]
    public async Task Every_listed_file_is_served_with_its_hash_and_nothing_else_is()
    {
        var table = JsonElement.Parse(await (await Get("CDN/cache/VersionLookup.json?123")).Content.ReadAsStringAsync());
        // The table nests three deep: version, then platform, then file.
        var files = table.GetProperty("clientVersions").EnumerateObject()
            .SelectMany(version => version.Value.EnumerateObject()).SelectMany(platform => platform.Value.EnumerateObject()).ToList();
        // Without this, an empty table would pass the loop below unnoticed.
        Assert.Contains(files, file => file.Name == PondData.FileName);
        foreach (var file in files)
        {
            byte[] served = await (await Get($"CDN/{file.Value.Text("path")}?456")).Content.ReadAsByteArrayAsync();
            // BitConverter writes bytes as "AB-01-FF", so the table must list its hashes in
            // capitals with hyphens.
            Assert.Equal(file.Value.Text("hashValue"), BitConverter.ToString(SHA1.HashData(served)));
        }

        // The slashes after ".." are escaped because the client would resolve a plain "../" itself
        // and the server would never see it.
        foreach (string path in (string[])["CDN/", "CDN/data", "CDN/..%2F..%2FPellumar.Server.dll", "CDN//etc/passwd", "news/..%2Fevents", "pages/frame"])
        {
            Assert.Equal(HttpStatusCode.NotFound, (await Get(path)).StatusCode);
        }
    }

    [Fact]
    public async Task The_pages_are_there_and_every_news_entry_fits_the_games_row_and_has_its_banner()
    {
        foreach (string page in (string[])["about", "faq", "privacy", "terms"])
        {
            Assert.Contains("<h2>", await (await Get("pages/" + page)).Content.ReadAsStringAsync());
        }

        // Has to match an entry from start to end; its one group is the banner's path without the
        // host, so that the picture can be asked of this server.
        const string Row = @"^\s*<span.+>.+</span>.+<img src='https://pellumar\.example\.com/(\S+)' />.+class='timestamp'>.+</p>.+class='bodyText'>.+</p>\s*$";
        foreach (string language in (string[])["en", "fr", "it", "de", "es", "zh-Hans", "zh-Hant", "ja", "ko", "th", "pt-BR"])
        {
            string news = await (await Get($"news/News_{language}.php")).Content.ReadAsStringAsync();
            var entries = Regex.Matches(news, "<div.*?>(.+?)</div>", RegexOptions.Singleline);
            Assert.NotEmpty(entries);
            foreach (Match entry in entries)
            {
                // An entry that doesn't fit the pattern yields an empty path, so the root is
                // requested instead of a banner.
                var banner = await Get(Regex.Match(entry.Groups[1].Value, Row, RegexOptions.Singleline).Groups[1].Value);
                Assert.Equal("image/jpeg", banner.Content.Headers.ContentType?.MediaType);
            }
        }
    }

    /// <summary>
    /// The privacy page promises what the social views keep: no other player is shown the sign-in name, the leaderboard
    /// names a game without a nickname by none, and an invite's address is kept while it waits. It names every form in which
    /// the passphrase is kept.
    /// </summary>
    [Theory]
    [InlineData("a digest of the passphrase too, keyed by that machine's secret", true)]
    [InlineData("Nobody else is shown your sign-in name", true)]
    [InlineData("without a nickname, your place there shows \"No nickname\"", true)]
    [InlineData("the network address from which you sent each invite, for as long as it waits for an answer", true)]
    [InlineData("see your sign-in name", false)]
    [InlineData("or, without one, your sign-in name", false)]
    public async Task The_privacy_page_says_what_the_server_keeps_and_shows(string words, bool said)
    {
        string page = await (await Get("pages/privacy")).Content.ReadAsStringAsync();
        // Counts capitals and exact punctuation, so rewording the page can fail the expected
        // phrases and slip past the forbidden ones.
        Assert.Equal(said, page.Contains(words, StringComparison.Ordinal));
    }

    [Fact]
    public async Task The_interstitial_comes_only_during_an_event_and_only_once_as_a_picture()
    {
        const string Query = "GetInterstitial.php?v=2.3.10&csf=2&uid=nobody&lng=pt-BR&cachedFiles=";
        // The test clock starts in mid-May, outside any event.
        Assert.False((await Get(Query)).Headers.Contains("qjfilename"));

        // The dates must stay in ascending order, because the clock is moved by the difference
        // from now and should only go forward.
        foreach (var (month, day) in (ValueTuple<int, int>[])[(3, 25), (7, 1), (10, 20), (12, 31)])
        {
            Server.Pass((int)new DateTimeOffset(2031, month, day, 0, 0, 0, TimeSpan.Zero).ToUnixTimeSeconds() - Server.Now);
            var fresh = await Get(Query);
            string name = fresh.Headers.GetValues("qjfilename").Single();
            // The client lists the pictures it holds, separated by an escaped '|'. The current one
            // comes second, so the whole list has to be searched.
            var cached = await Get(Query + "other.jpg%7C" + name);

            // FF D8 are the bytes that open every JPEG.
            Assert.Equal([0xFF, 0xD8], (await fresh.Content.ReadAsByteArrayAsync())[..2]);
            Assert.Null(fresh.Headers.TransferEncodingChunked);
            // A picture already held is still named in the header, but its body is empty.
            Assert.Equal((name, 0), (cached.Headers.GetValues("qjfilename").Single(), cached.Content.Headers.ContentLength));
        }
    }
}
