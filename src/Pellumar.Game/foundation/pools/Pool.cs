namespace Pellumar.Game.Foundation;

/// <summary>Reuses objects that the caller makes. The elements handed out come first in the list, the free ones after.</summary>
public sealed class Pool<T> where T : class
{
    readonly List<T> _pool = [];
    int _firstInactive;

    /// <summary>Null when nothing is free: the caller then makes an element and adds it.</summary>
    public T? Get() => Get(out _);

    public T? Get(out int outIndex)
    {
        outIndex = _firstInactive;
        return _firstInactive < _pool.Count ? _pool[_firstInactive++] : null;
    }

    public void Add(T element, bool isActive)
    {
        if (_pool.Contains(element))
            return;
        _pool.Insert(_firstInactive, element);
        if (isActive)
            _firstInactive++;
    }

    /// <summary>An unknown element joins the pool; one that is free already is left alone.</summary>
    public void Release(T element)
    {
        int index = _pool.IndexOf(element);
        if (index < 0)
        {
            _pool.Insert(_firstInactive, element);
        }
        else if (index < _firstInactive)
        {
            _firstInactive--;
            (_pool[index], _pool[_firstInactive]) = (_pool[_firstInactive], element);
        }
    }

    public void ReleaseAll() => _firstInactive = 0;
}
