namespace Pellumar.ContentBuilder;

/// <summary>A rule that the content must keep, or the build fails. Every subclass is found by reflection.</summary>
public abstract class ContentCheck
{
    /// <summary>One line for each thing that is wrong, naming the file and the key.</summary>
    public abstract IEnumerable<string> Problems(ContentSources content);
}
