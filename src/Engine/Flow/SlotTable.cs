namespace Engine;

/// <summary>
/// Objects by slot number, growing as higher slots are asked for: reads take no lock, writes one.
/// Slot numbers come from a <see cref="SlotNumbers"/> of the table's kind, one per key for the process.
/// </summary>
public sealed class SlotTable
{
    object?[] _slots = new object?[16];
    readonly Lock _write = new();

    /// <summary>What slot <paramref name="slot"/> holds, or null.</summary>
    public object? Read(int slot)
    {
        var slots = Volatile.Read(ref _slots);
        return slot < slots.Length ? Volatile.Read(ref slots[slot]) : null;
    }

    /// <summary>Puts <paramref name="value"/> into the slot.</summary>
    public void Write(int slot, object? value)
    {
        lock (_write)
            Volatile.Write(ref Grown(slot)[slot], value);
    }

    /// <summary>Puts <paramref name="value"/> into the slot when it is empty; returns what the slot then holds.</summary>
    public object Claim(int slot, object value)
    {
        lock (_write)
        {
            var slots = Grown(slot);
            if (slots[slot] is { } held)
                return held;
            Volatile.Write(ref slots[slot], value);
            return value;
        }
    }

    /// <summary>The objects the table holds, in slot order.</summary>
    public IEnumerable<object> Occupied
    {
        get
        {
            foreach (var held in Volatile.Read(ref _slots))
                if (held is not null)
                    yield return held;
        }
    }

    object?[] Grown(int slot)
    {
        if (slot >= _slots.Length)
        {
            var grown = new object?[Math.Max(slot + 1, _slots.Length * 2)];
            Array.Copy(_slots, grown, _slots.Length);
            Volatile.Write(ref _slots, grown);
        }
        return _slots;
    }
}

/// <summary>Hands out the slot numbers of one kind of <see cref="SlotTable"/>: 0, 1, 2, ...</summary>
public sealed class SlotNumbers
{
    int _count;

    public int Next() => Interlocked.Increment(ref _count) - 1;
}
