namespace Pellumar.Engine;

/// <summary>A node's wishes to the layout that it sits in.</summary>
public sealed class LayoutElement : Component
{
    public float MinWidth { get; set; }
    public float MinHeight { get; set; }

    /// <summary>Holds over the rectangle's own size and the content's.</summary>
    public float? PreferredWidth { get; set; }

    public float? PreferredHeight { get; set; }

    /// <summary>Above 0, the node gets this share of the room that the others leave along a stack.</summary>
    public float Flex { get; set; }

    /// <summary>A flexible node takes no more of its share than its content needs.</summary>
    public bool OnlyShrinks { get; set; }

    /// <summary>The layout passes over the node, which keeps its own anchors.</summary>
    public bool Ignored { get; set; }
}

/// <summary>A component whose content has a size of its own.</summary>
public interface IMeasurable
{
    float PreferredWidth { get; }

    float HeightFor(float width);
}
