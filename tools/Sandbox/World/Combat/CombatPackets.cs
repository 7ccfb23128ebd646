/*
 * Builds the outgoing packets that show clients a blow, the life it leaves, gained experience and
 * a respawn. It holds no state: WorldCombat changes life or experience first, then builds the
 * packet from the new values.
 */
using Client.Net;

namespace Sandbox.World.Combat;

/// <summary>The packets of the combat the world sends.</summary>
public static class CombatPackets
{
    /// <summary>Numbers a client keeps alive per pool.</summary>
    public const int DamageNumbers = 60;

    public static OutPacket Echo(uint caster, byte type, ushort skill, uint target, float x, float z, float direction, int data = 0) =>
        OutPacket.Create(PacketCode.ATTACK).AddUInt32(caster).AddUInt8(type).AddUInt16(skill).AddUInt32(target)
            .AddFloat(x).AddFloat(z).AddFloat(direction).AddInt32(data);

    public static OutPacket Damage(uint index, Hit hit, int shield = 0) =>
        OutPacket.Create(PacketCode.DAMAGE).AddUInt32(index).AddInt32(hit.Damage).AddInt32(shield).AddUInt32(hit.Flags);

    public static OutPacket Hp(uint index, byte percent) => OutPacket.Create(PacketCode.HP).AddUInt32(index).AddUInt8(percent);

    public static OutPacket DamageSetting(int maxCount) => OutPacket.Create(PacketCode.DAMAGE_SETTING).AddInt32(maxCount);

    /// <summary>
    /// Build this after the level-up loop, so that it carries the experience left over and the
    /// requirement then in force.
    /// </summary>
    public static OutPacket AddExperience(long gained, SandboxCharacter c) =>
        OutPacket.Create(PacketCode.ADD_EXPERIENCE).AddInt64(gained).AddInt64(c.Experience).AddInt64(c.RequiredExperience);

    /// <summary>
    /// Y travels as the second ground axis: WorldCombat stores the square's Z in it.
    /// </summary>
    public static OutPacket Respawn(SandboxCharacter c, long mapStamp) =>
        OutPacket.Create(PacketCode.RESPAWN).AddUInt16(c.World).AddFloat(c.X).AddFloat(c.Y).AddFloat(c.Direction)
            .AddInt64(mapStamp).AddUInt16(c.WorldName);

    /// <summary>
    /// Widens to long so that life * 100 cannot overflow, and rounds down: 250 of 400 gives 62. A
    /// max of zero or less gives 0 instead of a division by zero.
    /// </summary>
    public static byte Percent(int life, int max) => max <= 0 ? (byte)0 : (byte)Math.Clamp((long)life * 100 / max, 0, 100);
}
