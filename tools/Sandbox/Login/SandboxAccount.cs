namespace Sandbox.Login;

/// <summary>One account of the stand-in connect server. Tests change its flags while the host runs.</summary>
public sealed class SandboxAccount
{
    internal SandboxAccount(uint id, string name, string email, PasswordHash password)
    {
        Id = id;
        Name = name;
        Email = email;
        Password = password;
    }

    public uint Id { get; }

    /// <summary>The name as it was registered; logins match it case-insensitively.</summary>
    public string Name { get; }

    public string Email { get; internal set; }

    /// <summary>The social accounts linked to this one: platform code (Google 1, Apple 2, Facebook 3,
    /// Facebook PH 4) to social id.</summary>
    public System.Collections.Concurrent.ConcurrentDictionary<byte, string> SocialLinks { get; } = new();

    /// <summary>Made by a social login: it has no password of its own to change.</summary>
    public bool SocialOnly { get; internal set; }

    public PasswordHash Password { get; internal set; }

    /// <summary>The connect server refuses the login.</summary>
    public bool Banned { get; set; }

    /// <summary>Counts as playing already (elsewhere), even without a game connection of this Sandbox.</summary>
    public bool InGame { get; set; }

    /// <summary>False makes the login answer ask the player to confirm before going on.</summary>
    public bool Confirmed { get; set; } = true;

    /// <summary>The game server's answer to this account's game login: 0 accepts, others refuse.</summary>
    public byte GameLoginResult { get; set; }

    /// <summary>Seconds of subscription left; 0 means none.</summary>
    public long SubscriptionSeconds { get; set; }

    public byte SubscriptionLevel { get; set; } = 1;

    /// <summary>The subscription record of a login answer.</summary>
    public Client.Net.OutPacket WriteSubscription(Client.Net.OutPacket answer)
    {
        bool subscribed = SubscriptionSeconds > 0;
        answer.AddBool(subscribed);
        if (subscribed) answer.AddUInt8(SubscriptionLevel).AddInt64(SubscriptionSeconds).AddInt64(0);
        return answer;
    }

    /// <summary>The opaque text the game login sends back.</summary>
    public string AccountData => "account:" + Id;
}
