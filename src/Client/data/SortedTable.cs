using System.Collections;
using System.Runtime.InteropServices;

namespace Client.Data;

/// <summary>
/// One value per key, walked in ascending key order. Keys are found by hash, so a lookup costs
/// no allocation; the key order is restored lazily after inserts, which keeps loading a table
/// linear however its file is ordered.
/// </summary>
internal sealed class SortedTable<TKey, TValue> : IReadOnlyDictionary<TKey, TValue>
    where TKey : notnull, IComparable<TKey>
{
    readonly Dictionary<TKey, TValue> _index = [];
    readonly List<TKey> _keys = [];
    readonly List<TValue> _values = [];
    bool _sorted = true;

    public int Count => _index.Count;

    public TValue this[TKey key] => _index[key];

    /// <summary>Adds a key that is not present yet; a repeated key raises.</summary>
    public void Add(TKey key, TValue value)
    {
        _index.Add(key, value);
        if (_sorted && _keys.Count > 0 && _keys[^1].CompareTo(key) > 0)
            _sorted = false;
        _keys.Add(key);
        _values.Add(value);
    }

    public bool ContainsKey(TKey key) => _index.ContainsKey(key);

    public bool TryGetValue(TKey key, out TValue value) => _index.TryGetValue(key, out value!);

    /// <summary>The value of a key, or <paramref name="absent"/>.</summary>
    public TValue? GetValueOrDefault(TKey key, TValue? absent = default) =>
        _index.TryGetValue(key, out var value) ? value : absent;

    /// <summary>The values in ascending key order.</summary>
    public ReadOnlySpan<TValue> OrderedValues
    {
        get
        {
            EnsureSorted();
            return CollectionsMarshal.AsSpan(_values);
        }
    }

    /// <summary>The keys in ascending order.</summary>
    public ReadOnlySpan<TKey> OrderedKeys
    {
        get
        {
            EnsureSorted();
            return CollectionsMarshal.AsSpan(_keys);
        }
    }

    public IEnumerable<TKey> Keys
    {
        get
        {
            EnsureSorted();
            return _keys.AsReadOnly();
        }
    }

    public IEnumerable<TValue> Values
    {
        get
        {
            EnsureSorted();
            return _values.AsReadOnly();
        }
    }

    public void Clear()
    {
        _index.Clear();
        _keys.Clear();
        _values.Clear();
        _sorted = true;
    }

    public IEnumerator<KeyValuePair<TKey, TValue>> GetEnumerator()
    {
        EnsureSorted();
        for (int i = 0; i < _keys.Count; i++)
            yield return new KeyValuePair<TKey, TValue>(_keys[i], _values[i]);
    }

    IEnumerator IEnumerable.GetEnumerator() => GetEnumerator();

    void EnsureSorted()
    {
        if (_sorted)
            return;
        CollectionsMarshal.AsSpan(_keys).Sort(CollectionsMarshal.AsSpan(_values));
        _sorted = true;
    }
}
