using Sandbox.World.Sim;

namespace Sandbox.World.Guild;

/// <summary>
/// The sample guilds beside the town's Lanterns: the Ravens, whose master is a stand-in in town and
/// whom every new guild starts hostile to, and the recruits every new guild starts with, one or two
/// of each rank, some online and some away for a while.
/// </summary>
public static class SampleGuilds
{
    public const byte Assistant = 1, WarChief = 2, Ranger = 3, Member = 4;
    public const ushort Offline = 0xFFFF;

    public static readonly SimGuild Ravens = new(2, "Ravens", EmblemArt.Raven, string.Empty, 0);

    /// <summary>The recruits of a new guild: name, class id, rank, channel (offline for <see cref="Offline"/>) and seconds away.</summary>
    public static IReadOnlyList<SimMember> Recruits(uint firstId) =>
    [
        new(firstId, "Edda", 0x10, Assistant, 1, 0),
        new(firstId + 1, "Falk", 0x00, WarChief, Offline, 2 * 3600),
        new(firstId + 2, "Gisla", 0x20, Ranger, Offline, 3 * 86400 + 600),
        new(firstId + 3, "Hakon", 0x40, Member, 1, 0),
        new(firstId + 4, "Ivar", 0x10, Member, Offline, 45 * 60),
    ];
}

/// <summary>One member of a guild's roster; the rank changes, the rest is as the member was recruited.</summary>
public sealed record SimMember(uint Id, string Name, byte Class, byte Rank, ushort Channel, int OfflineSeconds)
{
    public byte Rank { get; set; } = Rank;
}
