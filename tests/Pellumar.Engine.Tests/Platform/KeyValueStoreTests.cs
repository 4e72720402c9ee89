/*
 * Checks that KeyValueStore persists values, survives damaged files and retries failed writes.
 * Each test has its own temporary folder, and results are read back through a second store on the
 * same file, so they come from disk and not from memory.
 */
namespace Pellumar.Engine.Tests;

public sealed class KeyValueStoreTests : IDisposable
{
    readonly string _folder = Directory.CreateTempSubdirectory().FullName;

    string StoreFile => Path.Combine(_folder, "device.json");

    public void Dispose() => Directory.Delete(_folder, recursive: true);

    [Fact]
    public void TheHostSavesChangesWithoutBeingAsked()
    {
        using (var host = new HeadlessHost(new HeadlessOptions { ProfileFolder = _folder }))
        {
            host.Step();
            host.Store.SetText("name", "鯉 \"one\"");
            host.Store.SetInt("gone", 1);
            // Just over a second of frames is enough for the host to save by itself.
            host.Run(1.1);
            Assert.Equal("鯉 \"one\"", new KeyValueStore(StoreFile).GetText("name"));

            // These late changes have no frame to be saved in, so disposing the host must write
            // them.
            host.Store.SetInt("count", -3);
            host.Store.Delete("gone");
        }

        var store = new KeyValueStore(StoreFile);
        // "name" holds text, so reading it as a number gives the fallback 7.
        Assert.Equal((-3, false, 7), (store.GetInt("count"), store.Has("gone"), store.GetInt("name", 7)));
    }

    [Fact]
    public void EveryDamagedFileIsSetAsideAndNoneIsOverwritten()
    {
        string[] damaged = ["{\"id\": \"ab", "", "null", "[1]", "{\"id\": null}"];
        foreach (string text in damaged)
        {
            File.WriteAllText(StoreFile, text);
            var store = new KeyValueStore(StoreFile);
            Assert.Empty(store.Keys);
            store.SetText("id", "fresh");
            Assert.True(store.Save());
        }

        // Sorting by name must give the order of creation, so the names of the set-aside files
        // have to be unique and ascending.
        Assert.Equal(damaged, Directory.GetFiles(_folder, "*.damaged-*").Order().Select(File.ReadAllText));
    }

    [Fact]
    public void ARefusedWriteKeepsTheOldFileAndIsTriedAgain()
    {
        var store = new KeyValueStore(StoreFile);
        store.SetInt("count", 1);
        store.Save();

        // A folder under the name of the temporary file makes the write fail.
        var obstacle = Directory.CreateDirectory(StoreFile + ".new");
        store.SetInt("count", 2);
        Assert.False(store.Save());
        Assert.Equal(1, new KeyValueStore(StoreFile).GetInt("count"));

        obstacle.Delete();
        // Nothing was set since the failure, so the store must still count the change as unsaved.
        Assert.True(store.Save());
        Assert.Equal(2, new KeyValueStore(StoreFile).GetInt("count"));
    }
}
