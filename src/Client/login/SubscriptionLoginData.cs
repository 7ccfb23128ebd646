using Client.Core;
using Client.Net;

namespace Client.Login;

/// <summary>The account's subscription, replaced in place by every login answer and by the game
/// server's subscription message.</summary>
internal sealed class SubscriptionLoginData
{
    public bool Enabled { get; private set; }

    public byte Level { get; private set; }

    /// <summary>Counts down from the moment the record was read.</summary>
    public SimpleTimer RemainingTime { get; } = new();

    /// <summary>Handed to the character-select scene.</summary>
    public long NotifyTime { get; private set; }

    public void Init()
    {
        Enabled = false;
        Level = 0;
        RemainingTime.SetTime(0);
        NotifyTime = 0;
    }

    /// <summary>bool enabled; only when enabled: u8 level, i64 seconds left, i64 notify time. A short
    /// packet reads zeros, so a truncated record reads as no subscription.</summary>
    public void Read(InPacket packet)
    {
        Enabled = packet.GetBool();
        if (!Enabled) return;
        Level = packet.GetUInt8();
        RemainingTime.SetTime(packet.GetInt64());
        NotifyTime = packet.GetInt64();
    }

    public bool IsActive() => Enabled && GetRemainingTime() > 0;

    public long GetRemainingTime() => RemainingTime.GetRemainingTime();
}
