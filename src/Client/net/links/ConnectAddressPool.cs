namespace Client.Net;

/// <summary>
/// The connect-server addresses of the account service's answer, tried in turn without end:
/// <c>connect_ip</c>, then each of <c>servers</c>, then <c>connect_ip</c> again, all on one port.
/// </summary>
internal sealed class ConnectAddressPool
{
    int _ipPoolIndex = -1;

    /// <summary>The position of the last choice; -1 before the first.</summary>
    public int Index => _ipPoolIndex;

    /// <summary>
    /// The next address, or false when the fixed endpoint must be used instead (the edition forces
    /// it, or there is no answer with a connect address).
    /// </summary>
    public bool TryNext(UserDataConnect? answer, bool forced, out string address, out ushort port)
    {
        address = "";
        port = 0;
        if (forced || answer is null || string.IsNullOrEmpty(answer.ConnectIp)) return false;

        var servers = answer.Servers;
        _ipPoolIndex++;
        if (servers is null || servers.Length == 0 || _ipPoolIndex > servers.Length) _ipPoolIndex = 0;
        address = _ipPoolIndex == 0 ? answer.ConnectIp : servers![_ipPoolIndex - 1] ?? "";
        port = answer.ConnectPort == 0 ? UserDataConnect.DefaultConnectPort : answer.ConnectPort;
        return true;
    }

    public void Reset() => _ipPoolIndex = -1;
}
