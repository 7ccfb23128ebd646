using System.Collections.Concurrent;
using Client.Net;
using Sandbox.Game;
using Sandbox.Tcp;

namespace Sandbox.Login;

/// <summary>
/// The game server's answer to the game login: the token must be one the connect server handed
/// out; the account's scripted result decides, and an accepted login makes the account connected
/// for as long as its game connection lasts.
/// </summary>
public sealed class GameLoginHandler
{
    /// <summary>The game login's result for a token the connect server never handed out.</summary>
    public const byte UnknownTokenResult = 1;

    readonly AccountStore _accounts;
    readonly LoginTokens _tokens;
    readonly ConcurrentQueue<(uint? AccountId, byte Result)> _logins = new();

    public GameLoginHandler(GameServer server, AccountStore accounts, LoginTokens tokens)
    {
        _accounts = accounts;
        _tokens = tokens;
        server.Handle(PacketCode.LOGIN, Answer);
    }

    /// <summary>Every game login: the account the token named (or none) and the result sent.</summary>
    public IReadOnlyList<(uint? AccountId, byte Result)> Logins => _logins.ToArray();

    /// <summary>An accepted game login: the account id and its game connection (on the connection's thread).</summary>
    public event Action<SandboxSession, uint>? Accepted;

    /// <summary>Closes the game connection when a login arrives, instead of answering it.</summary>
    public bool DropOnLogin { get; set; }

    void Answer(SandboxSession session, InPacket request)
    {
        request.GetString();
        var accountId = _tokens.AccountOf(request.GetString());
        if (DropOnLogin)
        {
            session.Close();
            return;
        }
        var account = accountId is { } id ? _accounts.FindById(id) : null;
        byte result = account?.GameLoginResult ?? UnknownTokenResult;
        _logins.Enqueue((accountId, result));
        if (result == 0)
        {
            _tokens.Connected(account!.Id, session);
            Accepted?.Invoke(session, account.Id);
        }
        session.Send(OutPacket.Create(PacketCode.LOGIN).AddUInt8(result));
    }
}
