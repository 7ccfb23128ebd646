namespace Client.Net;

/// <summary>
/// Packet handlers by opcode. Several handlers may share an opcode; they run in the order they were
/// added, once per registration, and removing takes away the last registration of that handler.
/// Main thread only: a handler may register or remove handlers while a packet is dispatched, which
/// affects the following packets.
/// </summary>
internal sealed class HandlerTable
{
    // Indexed by opcode, grown to the highest one registered: the lookup runs for every packet, and
    // the opcodes are a few hundred small numbers.
    Action<InPacket>?[] _chains = new Action<InPacket>?[64];

    public void Register(ushort code, Action<InPacket> handler)
    {
        ArgumentNullException.ThrowIfNull(handler);
        if (code >= _chains.Length)
            Array.Resize(ref _chains, Math.Max(code + 1, Math.Min(_chains.Length * 2, ushort.MaxValue + 1)));
        _chains[code] += handler;
    }

    /// <summary>Removes the last registration of <paramref name="handler"/>; an opcode whose chain
    /// empties simply has none.</summary>
    public void Remove(ushort code, Action<InPacket>? handler)
    {
        if (handler is null || code >= _chains.Length) return;
        _chains[code] -= handler;
    }

    /// <summary>The opcode's chain, or null when it has none or an empty one.</summary>
    public Action<InPacket>? Get(ushort code)
    {
        var chains = _chains;
        return code < chains.Length ? chains[code] : null;
    }

    public void Clear() => Array.Clear(_chains);

    /// <summary>The opcodes that have at least one handler now.</summary>
    public IEnumerable<ushort> Codes
    {
        get
        {
            for (int code = 0; code < _chains.Length; code++)
                if (_chains[code] is not null)
                    yield return (ushort)code;
        }
    }
}
