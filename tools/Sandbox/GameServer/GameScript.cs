using Sandbox.Tcp;

namespace Sandbox.Game;

/// <summary>How the stand-in game server behaves. Tests change it while the host runs.</summary>
public sealed class GameScript
{
    volatile SessionFault _fault;
    volatile int _answerDelayMs;
    volatile bool _answerPings = true;

    public SessionFault Fault
    {
        get => _fault;
        set => _fault = value;
    }

    /// <summary>Wall-clock milliseconds before each answer to an identification or a login.</summary>
    public int AnswerDelayMs
    {
        get => _answerDelayMs;
        set => _answerDelayMs = value;
    }

    /// <summary>The handshake result for an identification: 1 accepts, 2 and 3 refuse.</summary>
    public byte IdentificationResult { get; set; } = 1;

    /// <summary>The login answer's result: 0 accepts, others refuse.</summary>
    public byte LoginResult { get; set; }

    /// <summary>The server-move authorisation's result: 0 accepts, 1 refuses.</summary>
    public byte MoveAuthResult { get; set; }

    public uint PlayerIndex { get; set; } = 7;

    public long TickSeed { get; set; } = 1_000_000;

    public bool AnswerPings
    {
        get => _answerPings;
        set => _answerPings = value;
    }

    /// <summary>When set, an identification with another account id is refused (result 2).</summary>
    public uint? ExpectedAccountId { get; set; }

    /// <summary>When set, a login with another token is refused (result 1).</summary>
    public string? ExpectedToken { get; set; }
}
