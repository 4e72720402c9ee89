namespace Pellumar.Engine;

/// <summary>A set of root nodes that are loaded and unloaded together. Several can be loaded at once.</summary>
public sealed class Scene(string name)
{
    public string Name => name;
    public bool IsLoaded { get; internal set; }
    public IReadOnlyList<Node> Roots => RootList;

    internal List<Node> RootList { get; } = [];

    /// <summary>Makes a node, detached or from anywhere else, a root of this scene, and returns it.</summary>
    public Node Add(Node node)
    {
        node.Move(null, this, keepWorldPlacement: node.Parent is not null);
        return node;
    }
}
