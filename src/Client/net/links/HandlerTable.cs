namespace Client.Net;

/// <summary>
/// Packet handlers by opcode. Several handlers may share an opcode; they run in the order they were
/// added, once per registration, and removing takes away the last registration of that handler.
/// Main thread only: a handler may register or remove handlers while a packet is dispatched, which
/// affects the following packets.
/// </summary>
internal sealed class HandlerTable
{
    readonly Dictionary<ushort, Action<InPacket>?> _chains = new();

    public void Register(ushort code, Action<InPacket> handler)
    {
        ArgumentNullException.ThrowIfNull(handler);
        _chains.TryGetValue(code, out var chain);
        _chains[code] = chain + handler;
    }

    /// <summary>The opcode keeps its entry, possibly with an empty chain.</summary>
    public void Remove(ushort code, Action<InPacket>? handler)
    {
        if (handler is null || !_chains.TryGetValue(code, out var chain)) return;
        _chains[code] = chain - handler;
    }

    /// <summary>The opcode's chain, or null when it has none or an empty one.</summary>
    public Action<InPacket>? Get(ushort code) => _chains.TryGetValue(code, out var chain) ? chain : null;

    public void Clear() => _chains.Clear();

    /// <summary>The opcodes that have at least one handler now.</summary>
    public IEnumerable<ushort> Codes => _chains.Where(c => c.Value is not null).Select(c => c.Key);
}
