using System.Collections;

namespace Pellumar.Game.Foundation;

/// <summary>Builds a template under a parent whenever none of its earlier copies is free. The caller shows, hides and places them.</summary>
/// <param name="isActiveCheck">True while an element is busy.</param>
public sealed class TemplatePool<T>(Func<Node> template, Node parent, TemplatePool<T>.IsActiveCheck isActiveCheck) : IEnumerable<T>
    where T : Component
{
    readonly List<T> _pool = [];

    public delegate bool IsActiveCheck(T element);

    public T Get()
    {
        for (int i = _pool.Count - 1; i >= 0; i--)
        {
            if (_pool[i].Exists() && !isActiveCheck(_pool[i]))
                return _pool[i];
        }

        var node = template();
        node.SetParent(parent, keepWorldPlacement: true);
        var element = node.Get<T>() ?? throw new InvalidOperationException($"The template {node.Name} has no {typeof(T).Name}.");
        _pool.Add(element);
        return element;
    }

    /// <summary>Oldest first. The pool may grow meanwhile; the newcomers are left out.</summary>
    public Enumerator GetEnumerator() => new(_pool, _pool.Count);

    IEnumerator<T> IEnumerable<T>.GetEnumerator() => _pool.Take(_pool.Count).GetEnumerator();

    IEnumerator IEnumerable.GetEnumerator() => ((IEnumerable<T>)this).GetEnumerator();

    /// <summary>A struct, so that a loop in a frame step allocates nothing.</summary>
    public struct Enumerator(List<T> elements, int count)
    {
        int _index = -1;

        public readonly T Current => elements[_index];

        public bool MoveNext() => ++_index < count;
    }
}
