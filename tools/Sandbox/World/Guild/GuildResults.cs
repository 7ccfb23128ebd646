using Client.Net;
using Sandbox.World.Sim;

namespace Sandbox.World.Guild;

/// <summary>
/// The result codes the sample server gives, with the general text the client shows for each
/// (<see cref="GuildTexts"/>). Stand-ins decide for themselves: they never join, never accept a
/// hostility and never ally, so every request the player can make is answered with a reason.
/// </summary>
public static class GuildResults
{
    public const byte Created = 0, NameLength = 1, NameTaken = 2, EmptyEmblem = 3, AlreadyInGuild = 4, ShowCreation = 255;

    public const byte NotMaster = 1;
    public const byte JoinHasGuild = 2, JoinRefused = 7;
    public const byte HostileNotMaster = 9, HostileRefused = 7;
    public const byte AllianceNotMaster = 3, AllianceRefused = 5;

    /// <summary>The answer to an invitation (129), a hostility (137) or an alliance request (144) aimed at a unit.</summary>
    public static byte Decide(ushort code, bool ownMaster, SimStandIn? target, SimGuild? own)
    {
        if (!ownMaster)
            return NotMaster;
        return code switch
        {
            PacketCode.GUILD_JOIN => target?.Guild is not null ? JoinHasGuild : JoinRefused,
            PacketCode.GUILD_HOSTILE_REQUEST => target?.Guild is null || target.Guild == own ? HostileNotMaster : HostileRefused,
            _ => target?.Guild is null || target.Guild == own ? AllianceNotMaster : AllianceRefused,
        };
    }
}
