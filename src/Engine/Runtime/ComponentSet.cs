namespace Engine;

/// <summary>A component that can sit in one <see cref="ComponentSet{T}"/>; the set keeps its index in it.</summary>
internal interface ISetMember
{
    int SetSlot { get; set; }
}

/// <summary>
/// An unordered set of live components with O(1) add and remove (the last member moves into
/// the hole). Walk it with a for loop over <see cref="Count"/>; that allocates nothing.
/// </summary>
internal sealed class ComponentSet<T> : IReadOnlyList<T> where T : Component, ISetMember
{
    T[] _items = new T[16];
    int _count;

    public int Count => _count;

    public T this[int index] => index < _count ? _items[index] : throw new ArgumentOutOfRangeException(nameof(index));

    public void Add(T item)
    {
        if (item.SetSlot >= 0)
            return;
        if (_count == _items.Length)
            Array.Resize(ref _items, _count * 2);
        item.SetSlot = _count;
        _items[_count++] = item;
    }

    public void Remove(T item)
    {
        int slot = item.SetSlot;
        if (slot < 0 || slot >= _count || !ReferenceEquals(_items[slot], item))
            return;
        var last = _items[--_count];
        _items[slot] = last;
        last.SetSlot = slot;
        _items[_count] = null!;
        item.SetSlot = -1;
    }

    public IEnumerator<T> GetEnumerator()
    {
        for (int i = 0; i < _count; i++)
            yield return _items[i];
    }

    System.Collections.IEnumerator System.Collections.IEnumerable.GetEnumerator() => GetEnumerator();
}
