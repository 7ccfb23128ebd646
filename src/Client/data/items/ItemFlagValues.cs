using System.Collections;

namespace Client.Data;

/// <summary>
/// The integer values that arrive with an item's flags, by (flag id, sub id). An item carries a handful at
/// most, so a small array searched in order beats a map of maps, which would cost more than the item.
/// </summary>
public sealed class ItemFlagValues : IEnumerable<ItemFlagValues.Entry>
{
    public readonly record struct Entry(uint Flag, uint SubId, int Value);

    Entry[] _entries;
    int _count;

    public ItemFlagValues(int capacity = 2) => _entries = capacity > 0 ? new Entry[capacity] : [];

    public int Count => _count;

    public bool TryGetValue(uint flag, uint subId, out int value)
    {
        for (int i = 0; i < _count; i++)
        {
            ref readonly var entry = ref _entries[i];
            if (entry.Flag == flag && entry.SubId == subId)
            {
                value = entry.Value;
                return true;
            }
        }
        value = 0;
        return false;
    }

    /// <summary>Stores the value, replacing one already stored under (flag, sub id).</summary>
    public void Set(uint flag, uint subId, int value)
    {
        for (int i = 0; i < _count; i++)
        {
            if (_entries[i].Flag != flag || _entries[i].SubId != subId) continue;
            _entries[i] = new Entry(flag, subId, value);
            return;
        }
        if (_count == _entries.Length) Array.Resize(ref _entries, Math.Max(4, _count * 2));
        _entries[_count++] = new Entry(flag, subId, value);
    }

    /// <summary>True when some value is stored for the flag.</summary>
    public bool Contains(uint flag)
    {
        for (int i = 0; i < _count; i++)
            if (_entries[i].Flag == flag) return true;
        return false;
    }

    public ItemFlagValues Copy()
    {
        var copy = new ItemFlagValues(_count);
        Array.Copy(_entries, copy._entries, _count);
        copy._count = _count;
        return copy;
    }

    public IEnumerator<Entry> GetEnumerator()
    {
        for (int i = 0; i < _count; i++) yield return _entries[i];
    }

    IEnumerator IEnumerable.GetEnumerator() => GetEnumerator();
}
