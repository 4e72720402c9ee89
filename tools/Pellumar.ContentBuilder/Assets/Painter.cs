namespace Pellumar.ContentBuilder;

/// <summary>
/// Makes assets in code: pictures, sound or any other data. Every subclass is found by reflection. Its assets are made again
/// only when its own source file, a builder file whose types it names, or one of its <see cref="Inputs"/> has changed.
/// </summary>
public abstract class Painter
{
    /// <summary>The folder that holds the content's sources.</summary>
    public string SourceFolder { get; internal set; } = "";

    /// <summary>Files that the assets are made from, relative to <see cref="SourceFolder"/>.</summary>
    public virtual IEnumerable<string> Inputs => [];

    /// <summary>Runs on every build, so it only lists. The work belongs in each asset's callback, which may run on any thread.</summary>
    public abstract IEnumerable<Asset> Assets();
}
