namespace Client.Events.Siege;

internal static partial class DadoWar
{
    /// <summary>What the war NPC's window shows and allows.</summary>
    public readonly record struct Information(byte State, int RemainingTime, bool CanRegisterGuild, bool CanRegisterGuildMember,
        bool CanRegisterSign, bool CanViewGuild, bool CanEnter, int SignAmount);

    /// <summary>A registered guild.</summary>
    public readonly record struct Guild(uint ID, string Name, string Master, int SignAmount);

    /// <summary>A registered member of the own guild; <see cref="Ranking"/> is a guild ranking.</summary>
    public readonly record struct GuildMember(uint ID, string Name, byte Ranking);

    /// <summary>One obelisk: its zone, the zone's name, its element, and where it stands.</summary>
    public readonly record struct ObeliskData(byte Zone, string ZoneName, byte Attribute, ushort Map, float X, float Y);

    /// <summary>Where the own guild's master is.</summary>
    public readonly record struct GuildMaster(string Name, string ZoneName, int X, int Y);

    /// <summary>Which guild took the obelisk of an element.</summary>
    public readonly record struct ResultObelisk(byte ElementalAttribute, string GuildName);

    /// <summary>The own character's scores.</summary>
    public readonly record struct ResultSingle(int PVMScore, int PVPScore);
}
