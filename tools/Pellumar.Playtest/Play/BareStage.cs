namespace Pellumar.Playtest;

/// <summary>A stage with a camera on deep water and every bundle loaded, as art sheets and demos need it.</summary>
static class BareStage
{
    public static void SetUp()
    {
        GameStatics.Reset();
        Stage.Spawn(new Node("Camera").With(new Camera { IsMain = true, Background = Color.Hex(0x06303e) }));

        // Nothing is drawn from a bundle until it is asked for, so all of them cost little.
        Stage.StartRoutine(AssetBundleManager.Initialise((message, _) => Log.Error(message)));
        string local = Path.Combine(ContentFolder.Root, ContentFolder.BundlesFolder, ContentFolder.PlatformFolder);
        string served = Path.Combine(ContentFolder.Root, "CDN", "bundles");
        foreach (string file in Directory.GetFiles(local).Concat(Directory.GetFiles(served)).Where(file => !file.EndsWith(".1x")))
        {
            string name = AssetBundleManager.NameWithoutVariant(Path.GetFileName(file));
            if (!AssetBundleManager.IsAssetBundleLoaded(name))
                AssetBundleManager.LoadAssetBundle(name, File.ReadAllBytes(file));
        }
    }
}
