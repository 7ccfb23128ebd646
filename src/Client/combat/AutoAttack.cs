using Client.Core;
using Client.Data;
using Client.Net;
using Client.Social;

namespace Client.Combat;

/// <summary>
/// Everything the client knows about automatic play: the settings the server keeps per character
/// (sent on entering the world, sent back when the settings window closes), the running state
/// mirrored with the server, and the server's permission. A stop is always sent, also when
/// automatic play was not running.
/// </summary>
internal static partial class AutoAttack
{
    static AutoAttack() => ClientState.Register(typeof(AutoAttack), Reset);

    const int NotEnabledText = 1659;

    /// <summary>Automatic play is running.</summary>
    public static bool IsAutoAttack { get; private set; }

    /// <summary>The server allows automatic play.</summary>
    public static bool IsEnabled { get; set; } = true;

    /// <summary>Automatic play started (true) or stopped.</summary>
    public static event Action<bool>? OnUpdateStatus;

    /// <summary>The server's permission arrived (no listener in the client yet).</summary>
    public static event Action<bool>? OnSetEnabled;

    static bool _subscribed;

    /// <summary>Puts the settings at their defaults and follows reconnects and scene loads; run once at start-up.</summary>
    public static void Init()
    {
        SetDefaults();
        IsEnabled = true;
        if (_subscribed)
            return;
        NetworkManager.OnConnect += HandleOnConnect;
        SceneLoader.OnLoadScene += HandleLoadScene;
        _subscribed = true;
    }

    public static void DestroySingleton()
    {
        if (!_subscribed)
            return;
        NetworkManager.OnConnect -= HandleOnConnect;
        SceneLoader.OnLoadScene -= HandleLoadScene;
        _subscribed = false;
    }

    public static void StartStopAutoAttack() => StartStopAutoAttack(!IsAutoAttack);

    public static void StartStopAutoAttack(bool value)
    {
        if (value && !IsEnabled)
        {
            ChatManager.AddEventMessage(TextManager.GetText(NotEnabledText), ItemColorType.GetColor(ItemColorType.LOW_LEVEL));
            return;
        }
        IsAutoAttack = value;
        LastSkillUse.Clear();
        OutPacket.Create(PacketCode.AUTOATTACK_STATE).AddBool(IsAutoAttack).Send();
        OnUpdateStatus?.Invoke(IsAutoAttack);
    }

    // A new game link hears the current state again.
    static void HandleOnConnect() => StartStopAutoAttack(IsAutoAttack);

    static void HandleLoadScene(int scene) => StartStopAutoAttack(false);

    internal static void Reset()
    {
        DestroySingleton();
        IsAutoAttack = false;
        IsEnabled = true;
        OnUpdateStatus = null;
        OnSetEnabled = null;
        SetDefaults();
        AvailableItemList.Clear();
        ChainedFlags.Clear();
        LootQualityFlags.Clear();
    }
}
