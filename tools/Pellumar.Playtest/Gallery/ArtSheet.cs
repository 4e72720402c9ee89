namespace Pellumar.Playtest;

/// <summary>Pictures of things set out on a bare stage: the bundles are loaded, but no game runs.</summary>
abstract class ArtSheet : GalleryPage
{
    protected override PlayOptions Adjust(PlayOptions options) => options with { IsBare = true };

    /// <summary>Brings a tree to life, lets it run for a while, takes its picture and clears it away.</summary>
    protected void Sheet(string name, Node tree, double seconds = 0.1)
    {
        Stage.Spawn(tree);
        Player.Run(seconds);
        Shot(name);
        tree.Destroy();
        Player.Step();
    }
}
