using Client.Net;

namespace Client.Units;

public sealed partial class CharacterManager
{
    /// <summary>Game opcode 353: a visible player's attack speed, which paces its attack animations.</summary>
    public void HandleAttackSpeedViewport(InPacket packet)
    {
        uint index = packet.GetUInt32();
        int speed = packet.GetInt32();
        if (ViewportManager.FindPlayer(index) is { } player)
            player.PlayerAttackSpeed = speed;
    }
}
