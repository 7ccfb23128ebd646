using System.Collections;

namespace Engine.Raylib;

/// <summary>
/// The latest figures of a fixed number of frames, oldest first: a client left running for days keeps
/// the same few kilobytes, and a timed run of N frames (its capacity) keeps them all.
/// </summary>
public sealed class FrameRing<T> : IReadOnlyList<T>
{
    readonly T[] _items;
    int _start;

    public FrameRing(int capacity)
    {
        ArgumentOutOfRangeException.ThrowIfLessThan(capacity, 1);
        _items = new T[capacity];
    }

    public int Capacity => _items.Length;

    public int Count { get; private set; }

    public T this[int index]
    {
        get
        {
            if ((uint)index >= (uint)Count)
                throw new ArgumentOutOfRangeException(nameof(index));
            return _items[(_start + index) % _items.Length];
        }
    }

    /// <summary>Adds the newest figure; when full, the oldest gives way.</summary>
    public void Add(T item)
    {
        if (Count < _items.Length)
        {
            _items[(_start + Count++) % _items.Length] = item;
            return;
        }
        _items[_start] = item;
        _start = (_start + 1) % _items.Length;
    }

    public void Clear() => (_start, Count) = (0, 0);

    public IEnumerator<T> GetEnumerator()
    {
        for (int i = 0; i < Count; i++)
            yield return this[i];
    }

    IEnumerator IEnumerable.GetEnumerator() => GetEnumerator();
}
