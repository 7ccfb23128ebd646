using Client.Net;
using Client.World;

namespace Client.Units;

// The cosmetic effects a player wears, as the server lists them.
internal static partial class VisualEffectManager
{
    /// <summary>Opcode 369: the whole cosmetic-effect list of a visible player.</summary>
    public static void HandleVisualEffect(InPacket packet)
    {
        if (ViewportManager.FindPlayer(packet.GetUInt32()) is not { } player)
            return;
        var list = player.VisualEffectList;
        list.Clear();
        // Three bytes make one effect; a truncated tail is none.
        while (packet.Length - packet.ReadOffset >= 3)
            list.Add(new PlayerVisualEffect(packet.GetUInt8(), packet.GetUInt16()));
        player.UpdateVisualEffect();
    }

    static void ReconcileAll()
    {
        foreach (var unit in ViewportManager.m_UnitList.Values.ToArray())
            if (unit.ToPlayer is { } player)
                player.UpdateVisualEffect();
    }
}
