namespace Pellumar.Engine;

public sealed partial class Node
{
    readonly List<Component> _components = [];

    public IReadOnlyList<Component> Components => _components;

    internal List<Component> ComponentList => _components;

    /// <summary>Attaches a component and returns it. On an active node it is created and enabled inside this call.</summary>
    public T Add<T>(T component) where T : Component
    {
        if (component.Node is not null)
            throw new InvalidOperationException($"{component.GetType().Name} is already on {component.Node}.");
        component.Node = this;
        _components.Add(component);
        component.OnAttached();
        component.Create();
        component.Refresh();
        return component;
    }

    public T Add<T>() where T : Component, new() => Add(new T());

    /// <summary>Attaches a component and returns this node, for trees written as nested calls.</summary>
    public Node With(Component component) => Add(component).Node;

    public Node With<T>(T component, out T field) where T : Component => (field = Add(component)).Node;

    /// <summary>Hands the node to a field from the middle of a nested tree.</summary>
    public Node As(out Node field) => field = this;

    public T? Get<T>() where T : class
    {
        foreach (var component in _components)
        {
            if (component is T match)
                return match;
        }
        return null;
    }

    /// <summary>The first match whose own switch is on.</summary>
    public T? GetEnabled<T>() where T : class
    {
        foreach (var component in _components)
        {
            if (component.Enabled && component is T match)
                return match;
        }
        return null;
    }

    /// <summary>The first match on this node or below, parents first.</summary>
    public T? GetInChildren<T>(bool includeInactive = false) where T : class
    {
        if (Get<T>() is { } own)
            return own;
        foreach (var child in _children)
        {
            if ((includeInactive || child.Active) && child.GetInChildren<T>(includeInactive) is { } match)
                return match;
        }
        return null;
    }

    public List<T> GetAllInChildren<T>(bool includeInactive = false) where T : class =>
        [.. Tree(includeInactive).SelectMany(node => node._components).OfType<T>()];

    /// <summary>The nearest match on this node or above.</summary>
    public T? GetInParents<T>() where T : class => Get<T>() ?? Parent?.GetInParents<T>();

    internal void Forget(Component component) => _components.Remove(component);
}
