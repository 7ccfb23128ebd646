using Client.Core;

namespace Client.Social;

/// <summary>
/// The guilds the world shows. So far it holds the guild records it is given and the own
/// character's guild and alliance ids; the guild packets and windows come with the guild system.
/// </summary>
internal static class GuildManager
{
    static GuildManager() => ClientState.Register(typeof(GuildManager), Reset);

    static readonly Dictionary<uint, GuildInfo> _guilds = [];

    /// <summary>The own character's guild id; 0 without a guild.</summary>
    public static uint ID { get; set; }

    /// <summary>The own character's alliance id; 0 without an alliance.</summary>
    public static uint AllianceID { get; set; }

    /// <summary>The held record of a guild; none for 0 or an unknown id.</summary>
    public static GuildInfo? GetGuildInfo(uint guildId) => guildId == 0 ? null : _guilds.GetValueOrDefault(guildId);

    /// <summary>Keeps a guild's record, replacing the one held under its id.</summary>
    public static void AddGuildInfo(GuildInfo info) => _guilds[info.ID] = info;

    /// <summary>The own character entered or left a guild.</summary>
    public static event Action? OnGuildEnterExit;

    public static void NotifyPlayerGuildIDChanged() => OnGuildEnterExit?.Invoke();

    internal static void Reset()
    {
        OnGuildEnterExit = null;
        _guilds.Clear();
        ID = AllianceID = 0;
    }
}
