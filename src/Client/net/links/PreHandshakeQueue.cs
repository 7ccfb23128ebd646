namespace Client.Net;

/// <summary>
/// Connect-server requests made before the handshake, at most one per opcode (the first one made
/// stays), sent in the order they were made once the hello has gone out.
/// </summary>
internal sealed class PreHandshakeQueue
{
    readonly Queue<OutPacket> _sendQueue = new();
    readonly HashSet<ushort> _sendCodeList = [];

    public int Count => _sendQueue.Count;

    public bool Contains(ushort code) => _sendCodeList.Contains(code);

    /// <summary>False, and nothing queued, when a request of the same opcode already waits.</summary>
    public bool TryAdd(OutPacket packet)
    {
        if (!_sendCodeList.Add(packet.Code)) return false;
        _sendQueue.Enqueue(packet);
        return true;
    }

    public void Forget(ushort code) => _sendCodeList.Remove(code);

    public bool TryTake(out OutPacket packet)
    {
        if (!_sendQueue.TryDequeue(out packet!)) return false;
        _sendCodeList.Remove(packet.Code);
        return true;
    }

    public void Clear()
    {
        _sendQueue.Clear();
        _sendCodeList.Clear();
    }
}
