using Client.Core;
using Client.Net;
using Client.World;

namespace Client.Combat;

internal static partial class AttackManager
{
    /// <summary>HP: a visible unit's life in percent, for its name plate and the target frame.</summary>
    public static void HandleHP(InPacket packet)
    {
        if (!SceneLoader.IsGameplay)
            return;
        uint index = packet.GetUInt32();
        // A bar past full would draw outside its frame.
        byte percent = Math.Min(packet.GetUInt8(), (byte)100);
        ShowLife(index, percent);
    }

    internal static void ShowLife(uint index, byte percent)
    {
        if (ViewportManager.FindUnit(index) is not { } unit)
            return;
        unit.UpdateHP(percent);
        TargetFrameHP?.Invoke(index, percent);
    }

    /// <summary>The target frame's life update; set by the HUD when it is installed.</summary>
    [OptionalHook("the target frame comes with the HUD; until then only the name plates show life")]
    public static Action<uint, byte>? TargetFrameHP { get; set; }
}
