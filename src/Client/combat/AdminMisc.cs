using Client.Net;

namespace Client.Combat;

/// <summary>The game master's tools of the combat service.</summary>
internal static class AdminMisc
{
    /// <summary>ADMIN_ATTACK_AREA: the server's view of an attack's area; read and not shown.</summary>
    public static void HandleAttackArea(InPacket packet)
    {
        float x = packet.GetFloat();
        float y = packet.GetFloat();
        byte type = packet.GetUInt8();
        AddAttackArea(x, y, type);
    }

    /// <summary>Where the area would be drawn; the client draws none.</summary>
    public static void AddAttackArea(float x, float y, byte type)
    {
    }
}
