using System.Collections.Concurrent;
using System.Security.Cryptography;
using Sandbox.Tcp;

namespace Sandbox.Login;

/// <summary>
/// The login tokens the connect server hands out and the game server takes, and the game sessions
/// they opened: an account with a live game session counts as connected.
/// </summary>
public sealed class LoginTokens
{
    readonly ConcurrentDictionary<string, uint> _tokens = new(StringComparer.Ordinal);
    readonly ConcurrentDictionary<uint, SandboxSession> _gameSessions = new();

    public string Issue(uint accountId)
    {
        var token = Convert.ToBase64String(RandomNumberGenerator.GetBytes(24));
        _tokens[token] = accountId;
        return token;
    }

    public uint? AccountOf(string token) => _tokens.TryGetValue(token ?? "", out var id) ? id : null;

    public void Connected(uint accountId, SandboxSession session) => _gameSessions[accountId] = session;

    public bool IsConnected(uint accountId) => _gameSessions.TryGetValue(accountId, out var session) && session.IsOpen;
}
