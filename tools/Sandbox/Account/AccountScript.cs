namespace Sandbox.Account;

/// <summary>How the stand-in account service answers /api/cs. Tests change it while the host runs.</summary>
public sealed class AccountScript
{
    public AccountAnswer Answer { get; set; } = AccountAnswer.Normal;

    /// <summary>Milliseconds of the Sandbox's clock to wait before answering.</summary>
    public int DelayMs { get; set; }

    /// <summary>The connect addresses to hand out; null means the Sandbox's own connect server.</summary>
    public string? ConnectIp { get; set; }

    public string[]? Servers { get; set; }

    /// <summary>The port to hand out; null means the Sandbox's own connect server's port.</summary>
    public ushort? ConnectPort { get; set; }

    /// <summary>A whole answer text of the test's own, sent as it stands.</summary>
    public string? RawAnswer { get; set; }
}

public enum AccountAnswer
{
    /// <summary>The JSON record pointing at the connect server.</summary>
    Normal,

    /// <summary>A text that is not JSON.</summary>
    InvalidJson,

    /// <summary>HTTP 500.</summary>
    ServerError,

    /// <summary>Never answers (until the client gives up or the host stops).</summary>
    Hang,
}
