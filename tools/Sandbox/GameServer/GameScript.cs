using Sandbox.Tcp;

namespace Sandbox.Game;

/// <summary>How the stand-in game server behaves; <see cref="SessionScript.DelayMs"/> delays each
/// answer to an identification, a login or a server-move login.</summary>
public sealed class GameScript : SessionScript
{
    /// <summary>The handshake result for an identification: 1 accepts, 2 and 3 refuse.</summary>
    public byte IdentificationResult { get; set; } = 1;

    /// <summary>The login answer's result: 0 accepts, others refuse.</summary>
    public byte LoginResult { get; set; }

    /// <summary>The server-move authorisation's result: 0 accepts, 1 refuses.</summary>
    public byte MoveAuthResult { get; set; }

    public uint PlayerIndex { get; set; } = 7;

    public long TickSeed { get; set; } = 1_000_000;

    public bool AnswerPings { get; set; } = true;

    /// <summary>When set, an identification with another account id is refused (result 2).</summary>
    public uint? ExpectedAccountId { get; set; }

    /// <summary>When set, a login with another token is refused (result 1).</summary>
    public string? ExpectedToken { get; set; }
}
