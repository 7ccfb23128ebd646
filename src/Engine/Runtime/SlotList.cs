namespace Engine;

/// <summary>
/// An ordered list of components that may change while it is being walked: removal leaves a
/// hole that is squeezed out after the next walk (or once holes are half the list), additions go
/// to the end and are seen by the walk of the next frame. Walking allocates nothing.
/// </summary>
internal sealed class SlotList
{
    public delegate ref int SlotOf(Component c);

    readonly SlotOf _slot;
    Component?[] _items = new Component?[64];
    int _count;
    int _holes;
    int _walking;

    public SlotList(SlotOf slot) => _slot = slot;

    public int Count => _count - _holes;

    public void Add(Component c)
    {
        ref int slot = ref _slot(c);
        if (slot >= 0)
            return;
        if (_count == _items.Length && _walking == 0 && _holes > 0)
            Compact();
        if (_count == _items.Length)
            Array.Resize(ref _items, _items.Length * 2);
        slot = _count;
        _items[_count++] = c;
    }

    public void Remove(Component c)
    {
        ref int slot = ref _slot(c);
        if (slot < 0)
            return;
        _items[slot] = null;
        slot = -1;
        _holes++;
        // Squeezing the list at every removal would walk all of it each time: a frame in which
        // hundreds of units enter switches off thousands of components.
        if (_walking == 0 && _holes * 2 > _count)
            Compact();
    }

    /// <summary>What a walk does with each member; a struct, so that each phase's walk is compiled
    /// with its call in place rather than through a delegate per component.</summary>
    public interface IVisit
    {
        void Visit(Component c);
    }

    /// <summary>Calls <paramref name="run"/> on each member present when the walk began and still present.</summary>
    public void Walk<TVisit>(TVisit run) where TVisit : struct, IVisit
    {
        int end = _count;
        _walking++;
        try
        {
            for (int i = 0; i < end; i++)
            {
                var c = _items[i];
                if (c is not null)
                    run.Visit(c);
            }
        }
        finally
        {
            _walking--;
            if (_walking == 0 && _holes > 0)
                Compact();
        }
    }

    /// <summary>Takes out every member (used by the start queue, which is emptied each frame).</summary>
    public int Drain(List<Component> into)
    {
        for (int i = 0; i < _count; i++)
        {
            var c = _items[i];
            if (c is null)
                continue;
            _slot(c) = -1;
            into.Add(c);
            _items[i] = null;
        }
        int n = _count - _holes;
        _count = 0;
        _holes = 0;
        return n;
    }

    void Compact()
    {
        int w = 0;
        for (int r = 0; r < _count; r++)
        {
            var c = _items[r];
            if (c is null)
                continue;
            _items[w] = c;
            _slot(c) = w;
            w++;
        }
        Array.Clear(_items, w, _count - w);
        _count = w;
        _holes = 0;
    }
}
