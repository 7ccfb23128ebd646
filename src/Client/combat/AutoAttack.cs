using Client.Core;
using Client.Data;
using Client.Net;
using Client.Social;

namespace Client.Combat;

/// <summary>
/// Automatic play's on/off state. So far only the switch: the settings, their packets and the
/// runner come with automatic play. A stop is always sent, also when automatic play was not running.
/// </summary>
internal static partial class AutoAttack
{
    static AutoAttack() => ClientState.Register(typeof(AutoAttack), Reset);

    const int NotEnabledText = 1659;

    /// <summary>Automatic play is running.</summary>
    public static bool IsAutoAttack { get; private set; }

    /// <summary>The server allows automatic play.</summary>
    public static bool IsEnabled { get; set; }

    /// <summary>Automatic play started (true) or stopped.</summary>
    public static event Action<bool>? OnUpdateStatus;

    public static void StartStopAutoAttack(bool value)
    {
        if (value && !IsEnabled)
        {
            ChatManager.AddEventMessage(TextManager.GetText(NotEnabledText), ItemColorType.GetColor(ItemColorType.LOW_LEVEL));
            return;
        }
        IsAutoAttack = value;
        OutPacket.Create(PacketCode.AUTOATTACK_STATE).AddBool(IsAutoAttack).Send();
        OnUpdateStatus?.Invoke(IsAutoAttack);
    }

    internal static void Reset()
    {
        IsAutoAttack = false;
        IsEnabled = false;
        OnUpdateStatus = null;
    }
}
