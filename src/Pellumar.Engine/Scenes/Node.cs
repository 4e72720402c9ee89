namespace Pellumar.Engine;

/// <summary>
/// One object of the tree that world and interface share. A new node is detached: build it in peace,
/// for no hook runs until it joins a <see cref="Engine.Scene"/>, directly or under a parent.
/// </summary>
public sealed partial class Node(string name = "")
{
    readonly List<Node> _children = [];
    Scene? _rootOf;
    bool _active = true;

    public string Name { get; set; } = name;

    /// <summary>Decides which cameras see the node's own drawables. Children don't inherit it.</summary>
    public Layers Layer { get; set; } = Layers.Default;

    public Node? Parent { get; private set; }
    public IReadOnlyList<Node> Children => _children;
    public Scene? Scene => Parent is null ? _rootOf : Parent.Scene;
    public bool IsActiveInHierarchy { get; private set; }
    public bool IsDestroyed { get; private set; }

    /// <summary>
    /// Its children keep what they draw, give or take a shadow, and what can be touched within their rectangles,
    /// as a scrolled list's rows do.
    /// </summary>
    internal bool KeepsChildrenInRects { get; set; }

    /// <summary>The node's own flag. Setting it enables or disables the whole subtree at once.</summary>
    public bool Active
    {
        get => _active;
        set
        {
            _active = value;
            RefreshActivity();
        }
    }

    /// <summary>Place among the parent's children; in the interface, later ones draw on top.</summary>
    public int SiblingIndex
    {
        get => Siblings?.IndexOf(this) ?? 0;
        set
        {
            if (Siblings is not { } siblings)
                return;
            siblings.Remove(this);
            siblings.Insert(Math.Clamp(value, 0, siblings.Count), this);
        }
    }

    internal List<Node> ChildList => _children;

    List<Node>? Siblings => Parent?._children ?? _rootOf?.RootList;

    public void MoveToFront() => SiblingIndex = int.MaxValue;

    /// <summary>Adopts a node, which keeps its local placement, and returns it.</summary>
    public Node AddChild(Node child)
    {
        child.SetParent(this);
        return child;
    }

    /// <summary>Adopts nodes and returns this one, for trees written as nested calls.</summary>
    public Node With(params ReadOnlySpan<Node> children)
    {
        foreach (var child in children)
            child.SetParent(this);
        return this;
    }

    /// <summary>With no parent, a node that is in a scene becomes one of its roots.</summary>
    public void SetParent(Node? parent, bool keepWorldPlacement = false)
    {
        if (parent != Parent)
            Move(parent, parent is null ? Scene : null, keepWorldPlacement);
    }

    public void SetLayerOfTree(Layers layer)
    {
        Layer = layer;
        foreach (var child in _children)
            child.SetLayerOfTree(layer);
    }

    /// <summary>The direct child of that name, active or not.</summary>
    public Node? Child(string name) => _children.Find(child => child.Name == name);

    /// <summary>This node and all below it, parents first.</summary>
    public IEnumerable<Node> Tree(bool includeInactive = true) =>
        _children.Where(child => includeInactive || child.Active).SelectMany(child => child.Tree(includeInactive)).Prepend(this);

    /// <summary>True for the node itself too.</summary>
    public bool IsWithin(Node ancestor) => this == ancestor || (Parent?.IsWithin(ancestor) ?? false);

    /// <summary>Removes the node and all below it at the end of the frame.</summary>
    public void Destroy() => Stage.Current.AtFrameEnd(DestroyNow);

    public override string ToString() => Parent is null ? Name : $"{Parent}/{Name}";

    internal void Move(Node? parent, Scene? rootOf, bool keepWorldPlacement)
    {
        if (IsDestroyed)
            return;
        if (parent is not null && parent.IsWithin(this))
            throw new InvalidOperationException($"{this} cannot be put under itself.");

        var placement = keepWorldPlacement ? (WorldPosition, WorldRotation, WorldScale) : default;
        Siblings?.Remove(this);
        (Parent, _rootOf) = (parent, rootOf);
        Siblings?.Add(this);
        InvalidateWorld();
        _rect?.LeaveSlot();
        _rect?.Reflow();
        if (keepWorldPlacement)
            (WorldPosition, WorldRotation, WorldScale) = placement;
        RefreshActivity();
    }

    internal void DestroyNow()
    {
        if (IsDestroyed)
            return;
        IsDestroyed = true;
        RefreshActivity();
        foreach (var component in _components.ToArray())
            component.Finish();
        foreach (var child in _children.ToArray())
            child.DestroyNow();
        Siblings?.Remove(this);
        (Parent, _rootOf) = (null, null);
    }

    internal void RefreshActivity()
    {
        if (ShouldBeActive == IsActiveInHierarchy)
            return;

        // Hooks may rearrange the tree, so the changed components are gathered first. All are created
        // before any is enabled: an enable hook can count on the rest of its subtree being ready.
        var changed = Stage.Current.Scratch;
        int start = changed.Count;
        SpreadActivity(changed);
        int end = changed.Count;
        try
        {
            for (int i = start; i < end; i++)
                changed[i].Create();
            for (int i = start; i < end; i++)
                changed[i].Refresh();
        }
        finally
        {
            changed.RemoveRange(start, end - start);
        }
    }

    bool ShouldBeActive => _active && !IsDestroyed && (Parent?.IsActiveInHierarchy ?? _rootOf is { IsLoaded: true });

    void SpreadActivity(List<Component> changed)
    {
        if (ShouldBeActive == IsActiveInHierarchy)
            return;
        IsActiveInHierarchy = !IsActiveInHierarchy;
        changed.AddRange(_components);
        foreach (var child in _children)
            child.SpreadActivity(changed);
    }
}
