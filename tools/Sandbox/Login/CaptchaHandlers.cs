using System.Collections.Concurrent;
using System.Security.Cryptography;
using Client.Net;
using Sandbox.Connect;
using Sandbox.Tcp;

namespace Sandbox.Login;

/// <summary>
/// A server's captcha (the connect server's at login, the game server's in the world, each on its
/// own opcodes): a random four-digit code per connection, sent as 60 bools (four
/// 3 × 5 glyphs, each row by row from its bottom up). A wrong answer gets a new code; the third wrong answer in a row
/// refuses the check.
/// </summary>
public sealed class CaptchaHandlers
{
    public const int MaxWrong = 3;

    // Rows of three cells from the top, one string per digit.
    static readonly string[] Glyphs =
    [
        "111101101101111", "010110010010111", "111001111100111", "111001111001111", "101101111001001",
        "111100111001111", "111100111101111", "111001010010010", "111101111101111", "111101111001111",
    ];

    readonly ConcurrentDictionary<int, Challenge> _challenges = new();
    readonly ushort _codeRequest, _resultRequest;

    public CaptchaHandlers(ConnectServer server) : this(server, PacketCodeCSS.CAPTCHA, PacketCodeCSS.CAPTCHA_RESULT) { }

    public CaptchaHandlers(SandboxTcpServer server, ushort codeRequest, ushort resultRequest)
    {
        (_codeRequest, _resultRequest) = (codeRequest, resultRequest);
        server.Handle(codeRequest, AnswerCode);
        server.Handle(resultRequest, AnswerResult);
    }

    /// <summary>Answers the code request with "passed" and no code (a client the server trusts already).</summary>
    public bool PassWithoutCode { get; set; }

    /// <summary>The code the connection must type (tests read it as a person reads the picture).</summary>
    public string? CodeOf(int sessionId) => _challenges.TryGetValue(sessionId, out var c) ? c.Code : null;

    /// <summary>The last code handed out on any connection.</summary>
    public string? LastCode { get; private set; }

    sealed class Challenge(string code)
    {
        public string Code { get; set; } = code;
        public int Wrong { get; set; }
    }

    void AnswerCode(SandboxSession session, InPacket request)
    {
        var answer = OutPacket.Create(_codeRequest);
        if (PassWithoutCode)
        {
            session.Send(answer.AddBool(false).AddBool(true));
            return;
        }
        var challenge = _challenges[session.Id] = new Challenge(NewCode());
        session.Send(WriteCode(answer.AddBool(true), challenge.Code));
    }

    void AnswerResult(SandboxSession session, InPacket request)
    {
        var typed = request.GetString();
        var answer = OutPacket.Create(_resultRequest);
        if (!_challenges.TryGetValue(session.Id, out var challenge))
        {
            session.Send(answer.AddUInt8(2));
            return;
        }
        if (typed == challenge.Code)
        {
            _challenges.TryRemove(session.Id, out _);
            session.Send(answer.AddUInt8(0));
            return;
        }
        if (++challenge.Wrong >= MaxWrong)
        {
            _challenges.TryRemove(session.Id, out _);
            session.Send(answer.AddUInt8(2));
            return;
        }
        challenge.Code = NewCode();
        session.Send(WriteCode(answer.AddUInt8(1), challenge.Code));
    }

    string NewCode() => LastCode = RandomNumberGenerator.GetInt32(10000).ToString("D4", System.Globalization.CultureInfo.InvariantCulture);

    /// <summary>The code's 60 bools.</summary>
    public static OutPacket WriteCode(OutPacket packet, string code)
    {
        foreach (var digit in code)
            for (int row = 4; row >= 0; row--)
                for (int column = 0; column < 3; column++)
                    packet.AddBool(Glyphs[digit - '0'][row * 3 + column] == '1');
        return packet;
    }

    /// <summary>The glyph cells of one digit (rows from the top).</summary>
    public static string Glyph(int digit) => Glyphs[digit];
}
