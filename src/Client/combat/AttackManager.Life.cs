using Client.Core;
using Client.Net;
using Client.Units;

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
        S.OnShowLife?.Invoke(index, percent);
    }
}
